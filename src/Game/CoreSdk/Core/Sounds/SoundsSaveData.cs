using Tarvel.Core.Saves;

namespace Tarvel.Core.Sounds;

/// <summary>The two volume levels (0..1) under "SoundSetting" in the default save file; each change saves at once.</summary>
public class SoundsSaveData : SaveData<SoundsSaveData.Data>
{
    public const string Key = "SoundSetting";

    [Serializable]
    public class Data
    {
        public float musicVolume = 0.5f;
        public float soundsVolume = 1f;
    }

    public SoundsSaveData() : base(Key, new Data())
    {
        // a file that holds null for the record reads as the defaults
        if (savedValue == null) savedValue = new Data();
    }

    public float musicVolume
    {
        get => savedValue.musicVolume;
        set
        {
            savedValue.musicVolume = value;
            Save();
        }
    }

    public float soundsVolume
    {
        get => savedValue.soundsVolume;
        set
        {
            savedValue.soundsVolume = value;
            Save();
        }
    }
}
