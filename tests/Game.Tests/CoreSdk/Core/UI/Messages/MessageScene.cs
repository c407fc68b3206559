/*
 * Builds the scene that the message tests run in: a camera, a player ten units ahead, a canvas and
 * a presenter whose pool clones one message panel. The constructor does all the wiring inside the
 * scene switch, after which tests request messages from the presenter and move time on with
 * Advance. ViewportOf and IsFree turn world points and pool state into values a test can compare.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;
using Game.Content.Ui;
using Tarvel.Core.UI;
using Tarvel.Core.UI.Messages;

namespace Game.Tests.CoreSdk.Core.UI.Messages;

/// <summary>A level's message layer: a camera looking along +z from the origin, a screen canvas and a presenter of one panel.</summary>
sealed class MessageScene
{
    public readonly Application app = TestApp.Create();
    public readonly Camera camera;
    public readonly Canvas canvas;
    public readonly UiMessagePresenter presenter;
    public readonly IconLabelDataPanel template;
    public readonly SceneObject player;

    public MessageScene()
    {
        // Readonly fields cannot be assigned inside a lambda, so the callback fills these locals
        // and the constructor copies them once the scene has been switched.
        Camera? camera = null;
        Canvas? canvas = null;
        UiMessagePresenter? presenter = null;
        IconLabelDataPanel? template = null;
        SceneObject? player = null;
        app.SwitchScene("Level", _ =>
        {
            camera = new SceneObject(app, "Main Camera").AddComponent<Camera>();
            player = new SceneObject(app, "Player");
            player.transform.position = new Float3(0f, 0f, 10f);
            canvas = UiKit.Screen(app, "Canvas");
            var panel = UiKit.At(canvas.sceneObject, "Message", new Float2(0.5f), Float2.Zero, new Float2(300f, 60f));
            panel.sceneObject.AddComponent<CanvasGroup>();
            panel.sceneObject.AddComponent<CanvasWorldPositionLinker>();
            template = panel.sceneObject.AddComponent<IconLabelDataPanel>();
            template._icon = UiKit.Picture(UiKit.At(panel.sceneObject, "Icon", new Float2(0f, 0.5f), new Float2(30f, 0f), new Float2(50f)),
                Icon("coin"), Color.white);
            template._txtLabel = UiKit.Text(UiKit.Fill(panel.sceneObject, "Text"), "", 32f);
            presenter = new SceneObject(app, "Messages").AddComponent<UiMessagePresenter>();
            // The pool gets its prefab, size and parent before any message is requested. With a
            // size of 1, two messages at once force it to go beyond its starting size.
            presenter._panelsPool._prefab = template;
            presenter._panelsPool._size = 1;
            presenter._panelsPool._parent = canvas.transform;
        });
        this.camera = camera!;
        this.canvas = canvas!;
        this.presenter = presenter!;
        this.template = template!;
        this.player = player!;
    }

    /// <summary>A small sprite of its own, without painting the interface's whole atlas.</summary>
    public static Sprite Icon(string name) => new(name, new Texture(name, 4, 4), new Rect(0, 0, 4, 4));

    /// <summary>
    /// Rounds instead of truncating because the quotient can fall just short of a whole number:
    /// 0.15 / 0.05 gives slightly less than 3 and would lose a frame.
    /// </summary>
    public void Advance(double seconds, double dt = 0.05) => app.Step((int)Math.Round(seconds / dt), dt);

    public Float2 ViewportOf(Float3 world)
    {
        var v = camera.WorldToViewportPoint(world);
        return new Float2(v.X, v.Y);
    }

    /// <summary>
    /// Both conditions matter: a destroyed panel leaves the pool and so is not free, and a pooled
    /// panel may still be held by a message.
    /// </summary>
    public bool IsFree(IconLabelDataPanel panel) => presenter.panelsPool.pool.Contains(panel) && !panel.isTook;
}
