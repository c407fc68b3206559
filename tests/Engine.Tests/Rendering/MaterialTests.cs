/*
 * Checks that renderers share a material until one of them asks for its own. Reading material or
 * materials puts a private copy in the renderer's slot, while sharedMaterial and sharedMaterials
 * hand out whatever the slot holds without copying. After the swap the shared accessors therefore
 * return the copy, and the tests use them to see the result. The last two tests take a material
 * alone, whose values are reached by property name, with some names leading to the same value.
 */
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class MaterialTests
{
    /// <summary>
    /// Puts one and the same instance on all the renderers, so a write that leaks through it shows
    /// on the siblings.
    /// </summary>
    static MeshRenderer[] School(Application app, Material shared, int count)
    {
        var list = new MeshRenderer[count];
        for (int i = 0; i < count; i++)
        {
            var r = new SceneObject(app, "Fish" + i).AddComponent<MeshRenderer>();
            r.sharedMaterial = shared;
            list[i] = r;
        }
        return list;
    }

    [Fact]
    public void A_write_to_one_fishs_emission_leaves_its_siblings_unchanged()
    {
        var app = TestApp.Create();
        var shared = new Material("Fish", Color.white);
        var fish = School(app, shared, 3);

        // The getter makes the copy before SetColor runs, so the red lands on the copy of fish 1
        // and the shared emission stays black.
        fish[1].material.SetColor("_EmissionColor", Color.red);

        Assert.Equal(Color.red, fish[1].sharedMaterial.emission);
        Assert.Equal(Color.black, fish[0].sharedMaterial.emission);
        Assert.Equal(Color.black, fish[2].sharedMaterial.emission);
        Assert.Equal(Color.black, shared.emission);
        Assert.Same(shared, fish[0].sharedMaterial);
        Assert.NotSame(shared, fish[1].sharedMaterial);
        Assert.True(fish[1].sharedMaterial.isInstance);
    }

    [Fact]
    public void The_copy_is_made_once_and_keeps_what_the_shared_material_had_then()
    {
        var app = TestApp.Create();
        var shared = new Material("Fish", new Color(0.2f, 0.4f, 0.6f)) { emission = new Color(0.1f, 0.1f, 0.1f) };
        var fish = School(app, shared, 1)[0];

        var own = fish.material;
        Assert.Same(own, fish.material);
        // The array is read from the same slots, so it must hold the copy made above and not a
        // second one.
        Assert.Same(own, fish.materials[0]);
        Assert.Equal(shared.color, own.color);
        Assert.Equal(shared.emission, own.emission);

        // reading the shared material never copies
        var other = School(app, shared, 1)[0];
        _ = other.sharedMaterial;
        _ = other.sharedMaterials;
        Assert.Same(shared, other.sharedMaterial);
    }

    [Fact]
    public void Giving_a_renderer_a_shared_material_drops_its_copy()
    {
        var app = TestApp.Create();
        var first = new Material("A", Color.white);
        var second = new Material("B", Color.gray);
        var fish = School(app, first, 1)[0];
        fish.material.emission = Color.red;

        fish.sharedMaterial = second;
        Assert.Same(second, fish.sharedMaterial);
        // The red copy went away with the assignment, so this read makes a new copy, from the
        // second material. If it wrote to the shared one, the next line would find blue.
        fish.material.emission = Color.blue;
        Assert.Equal(Color.black, second.emission);
    }

    [Fact]
    public void Every_material_slot_gets_its_own_copy_on_first_use()
    {
        var app = TestApp.Create();
        var body = new Material("Body", Color.white);
        var fin = new Material("Fin", Color.gray);
        var a = new SceneObject(app, "A").AddComponent<MeshRenderer>();
        var b = new SceneObject(app, "B").AddComponent<MeshRenderer>();
        a.SetSharedMaterials(body, fin);
        b.SetSharedMaterials(body, fin);

        // One read of materials copies both slots; the loop then colours the copies, which b does
        // not see.
        foreach (var m in a.materials) m.SetColor("_EmissionColor", Color.white);

        Assert.Equal(2, a.materialCount);
        Assert.All(a.sharedMaterials, m => Assert.Equal(Color.white, m.emission));
        Assert.All(b.sharedMaterials, m => Assert.Equal(Color.black, m.emission));
        // Two slots make 0 and 1 the valid indices. An empty list of materials is refused with an
        // exception as well.
        Assert.Throws<ArgumentOutOfRangeException>(() => a.GetMaterial(2));
        Assert.Throws<ArgumentException>(() => a.SetSharedMaterials());
    }

    [Theory]
    [InlineData("_Color", true)]
    [InlineData("_BaseColor", true)]
    [InlineData("_EmissionColor", true)]
    [InlineData("_MainTex", true)]
    [InlineData("_Smoothness", true)]
    [InlineData("_Outline", false)]
    [InlineData("", false)]
    public void Properties_are_known_by_name(string property, bool known)
        => Assert.Equal(known, new Material().HasProperty(property));

    [Fact]
    public void Colours_and_floats_go_through_their_names_and_unknown_names_change_nothing()
    {
        var m = new Material();
        m.SetColor("_BaseColor", Color.green);
        m.SetColor("_EmissionColor", new Color(0.5f, 0.25f, 0f));
        // 2 is above the upper bound and is stored as 1, which is read back below under the other
        // name, _Smoothness.
        m.SetFloat("_Glossiness", 2f);
        m.SetColor("_Nothing", Color.red);
        m.SetFloat("_Nothing", 3f);

        // Written as _BaseColor and read as _Color: both names reach the one colour. Unknown names
        // do not throw; they read as black and 0.
        Assert.Equal(Color.green, m.GetColor("_Color"));
        Assert.Equal(new Color(0.5f, 0.25f, 0f), m.emission);
        Assert.Equal(1f, m.GetFloat("_Smoothness"));
        Assert.Equal(Color.black, m.GetColor("_Nothing"));
        Assert.Equal(0f, m.GetFloat("_Nothing"));
        Assert.Equal(Color.green, m.color);
    }
}
