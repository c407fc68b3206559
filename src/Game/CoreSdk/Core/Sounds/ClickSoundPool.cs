/*
 * Gives click sounds their own pool type, which ButtonClickZoom has injected.
 */
namespace Tarvel.Core.Sounds;

public class ClickSoundPool : SoundPool { }
