/*
 * Builds a short-lived scene that sets up the inject starter and the process objects, then leaves
 * for the target scene as soon as its GoTo component starts.
 */
using Engine.Core;
using Engine.Injection;
using Engine.Scenes;
using Tarvel.Core.Scenes;

namespace Game.Content.Scenes;

/// <summary>A development start: makes the process objects and goes straight on to the chosen scene.</summary>
public sealed class BootstrapScene(string target) : SceneSetup
{
    public override string name => GameScenes.Bootstrap;

    public override void Build(Application app, Scene scene)
    {
        GameScenes.Starter(app);
        ProcessObjects.Build(app);
        new SceneObject(app, "Go").AddComponent<GoTo>().target = target;
    }

    public override IEnumerable<Installer> Installers() => GameScenes.StarterInstallers();

    sealed class GoTo : Behaviour
    {
        public string target = "";
        /// <summary>
        /// Runs after Build has set the target; with no manager instance nothing is loaded.
        /// </summary>
        protected override void OnStart() => SceneLoadManager.instance?.ChangeScene(target);
    }
}
