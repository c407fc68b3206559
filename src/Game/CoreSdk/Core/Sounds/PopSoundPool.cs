/*
 * Takes its behaviour from SoundPool and adds only a distinct type.
 */
namespace Tarvel.Core.Sounds;

public class PopSoundPool : SoundPool { }
