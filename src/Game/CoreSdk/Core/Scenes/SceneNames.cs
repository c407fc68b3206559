/*
 * Holds scene names as plain strings in writable static fields; callers reach them through the
 * Tarvel.Core.Misc namespace.
 */
namespace Tarvel.Core.Misc;

/// <summary>The scene names of the game.</summary>
public static class SceneNames
{
    public static string gameScene = "GameScene";
    public static string tutorialScene = "TutorialScene";
    public static string loadingScene = "Loading";
    public static string comingSoonScene = "ComingSoonScene";
    public static string mapScene = "Map";
}
