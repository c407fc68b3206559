using Engine.Core;
using Engine.Ui;
using Game.Content.Ui;
using Plugins.BraskStats;
using Tarvel.Idle.Views;

namespace Game.Content.Scenes;

/// <summary>
/// The developer's frame-rate and memory overlay in the top left corner, over every scene and hidden until F3, with
/// the game's version under the figures. It lives for the whole run.
/// </summary>
public static class StatsOverlay
{
    public const string ObjectName = "StatsOverlay";
    public const int SortingOrder = 2000;
    const float LineHeight = 24f;

    public static StatsDisplayCanvas Build(Application app)
    {
        var canvas = UiKit.Screen(app, ObjectName, SortingOrder);
        var root = canvas.sceneObject;
        var panel = UiKit.Panel(root, "Figures", new Float2(0f, 1f), new Float2(120f, -80f), new Float2(210f, 136f), UiKit.Ink);
        panel.sceneObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        var display = root.AddComponent<StatsDisplayCanvas>();
        display._container = panel.sceneObject;
        display._txtFPS = Line(panel, 0);
        display._txtTotalAllocatedMemory = Line(panel, 1);
        display._txtTotalReservedMemory = Line(panel, 2);
        display._txtMonoUsedSize = Line(panel, 3);
        var version = Line(panel, 4);
        version.color = new Color(1f, 1f, 1f, 0.6f);
        version.sceneObject.AddComponent<AppVersionDisplay>();
        root.AddComponent<Keeper>();
        return display;
    }

    /// <summary>One overlay for the run: the first one awake stays across scene loads, a later one goes.</summary>
    sealed class Keeper : Behaviour
    {
        static readonly AppLocal<Keeper> s_instance = new();

        protected override void OnCreate()
        {
            if (!s_instance.Claim(this)) Destroy(sceneObject);
        }

        protected override void OnDestroy() => s_instance.Release(this);
    }

    static Label Line(RectTransform panel, int index)
    {
        var rt = UiKit.At(panel.sceneObject, "Line" + index, new Float2(0.5f, 1f), new Float2(0f, -16f - LineHeight * (index + 0.5f) + 4f), new Float2(180f, LineHeight));
        var label = UiKit.Text(rt, "", 18f, TextAlignment.MidlineLeft);
        label.color = Color.white;
        return label;
    }
}
