using Engine.Core;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>
/// Builds a swimming fish model: a root with an <see cref="Animator"/> and a <see cref="FishSwimDriver"/>, and a
/// "Body" child that draws the look's mesh (one shared mesh per look). Set "Speed" and "Turn" on the animator.
/// </summary>
public static class FishModel
{
    public static SceneObject Create(Application app, FishLook look, Material material, SceneObject? parent = null, string name = "Fish")
    {
        ArgumentNullException.ThrowIfNull(look);
        ArgumentNullException.ThrowIfNull(material);
        var root = new SceneObject(app, name, parent);
        root.AddComponent<Animator>();
        var body = new SceneObject(app, "Body", root);
        var renderer = body.AddComponent<MeshRenderer>();
        renderer.mesh = MeshLibrary.Of(app).Fish(look);
        renderer.sharedMaterial = material;
        var driver = root.AddComponent<FishSwimDriver>();
        driver.pose = body.transform;
        return root;
    }
}
