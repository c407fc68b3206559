using Engine.Core;
using Tarvel.Core.Saves;
using Tarvel.Core.Utilities;

namespace GameCore.Scripts.Game.Tutorial;

/// <summary>The scripted first level. Its completed flag decides where the first scene goes.</summary>
public partial class LevelTutorial : Behaviour
{
    static readonly AppLocal<TheSaveProperty<bool>> s_completed = new();

    /// <summary>Saved once the tutorial level is won; until then every start goes to the tutorial scene.</summary>
    public static TheSaveProperty<bool> completed
    {
        get
        {
            var made = s_completed.value;
            if (made != null) return made;
            made = new TheSaveProperty<bool>("LevelTutorial_Completed", SavePaths.gameDefaultFile, false);
            s_completed.value = made;
            return made;
        }
    }
}
