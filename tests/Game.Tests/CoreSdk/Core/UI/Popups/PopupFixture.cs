using CoreSdk.Core.Local;
using Engine.Core;
using Engine.Injection;
using Engine.Ui;
using Tarvel.Core.UI.Popups;

namespace Game.Tests.CoreSdk.Core.UI.Popups;

/// <summary>A popup as the editor lays it out, and a popup scene loaded through the scene manager and container.</summary>
public static class PopupFixture
{
    /// <summary>Journals its hooks and signals into one shared list, so their order can be read.</summary>
    public class JournalPopup : TypePopup
    {
        public readonly List<string> journal = new();
        public int prepared;

        protected override void InitPrepare() => prepared++;
        protected override void OnShowStart() => journal.Add("OnShowStart");
        protected override void OnShowComplete() => journal.Add("OnShowComplete");
        protected override void OnHideStart() => journal.Add("OnHideStart");
        protected override void OnHideComplete() => journal.Add("OnHideComplete");
    }

    public class LevelEndPopup : JournalPopup { }

    /// <summary>
    /// A root popup object: the popup, and under it the content holding the overlay and the graphic (a canvas group
    /// each). The journal also records the popup's signals and whether the content was active at each.
    /// </summary>
    public static T Popup<T>(Application app, string name = "Popup", bool punch = true, SceneObject? parent = null) where T : BasePopup
    {
        var obj = parent == null ? new SceneObject(app, name) : new SceneObject(name, parent);
        obj.AddComponent<Canvas>();
        var popup = obj.AddComponent<T>();
        var content = new SceneObject("Content", obj);
        popup._content = content;
        popup._overlay = new SceneObject("Overlay", content).AddComponent<CanvasGroup>();
        popup._graphic = new SceneObject("Graphic", content).AddComponent<CanvasGroup>();
        popup._punchZoom = punch;
        if (popup is JournalPopup j)
        {
            popup.showStarted.On(() => j.journal.Add($"showStarted content:{content.activeSelf}"));
            popup.showCompleted.On(() => j.journal.Add("showCompleted"));
            popup.hideStarted.On(() => j.journal.Add("hideStarted"));
            popup.hideCompleted.On(() => j.journal.Add($"hideCompleted content:{content.activeSelf}"));
        }
        return popup;
    }

    /// <summary>Loads a scene with a module container, the popup installer (unless left out) and what populate adds.</summary>
    public static SceneModulesContainer Load(Application app, Action<Application> populate, bool withInstaller = true, params Installer[] more)
    {
        var installers = new List<Installer>();
        if (withInstaller) installers.Add(new PopupInstaller());
        installers.AddRange(more);
        SceneFixture.Load(app, a =>
        {
            populate(a);
            new SceneObject(a, "Modules").AddComponent<SceneModulesContainer>();
        }, installers.ToArray());
        return SceneModulesContainer.instance ?? throw new InvalidOperationException("the scene container did not start");
    }

    public static SceneObject Content(this BasePopup popup) => popup._content!;
    public static CanvasGroup Overlay(this BasePopup popup) => popup._overlay!;
    public static CanvasGroup Graphic(this BasePopup popup) => popup._graphic!;
}
