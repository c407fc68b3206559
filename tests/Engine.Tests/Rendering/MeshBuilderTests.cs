/*
 * Checks the built meshes by their geometry rather than against stored data. Build turns a shape's
 * name into a mesh, and the theories walk its index list three at a time to compare each
 * triangle's winding with its normals or with the direction away from the centre. The remaining
 * tests cover the fish's proportions, the bend that sways its tail, the sea floor's height
 * function and the mesh library, which keeps one mesh per key for each application.
 */
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class MeshBuilderTests
{
    public static TheoryData<string> Shapes => new()
    {
        "box", "sphere", "plane", "cylinder", "cone", "torus", "ring", "arrow", "gem", "icosphere", "rock", "seabed",
        "fish 0", "fish 1", "fish 2", "fish 3", "fish 4", "fish 5",
    };

    /// <summary>
    /// Takes any name without an arm of its own for a fish and parses the text from its sixth
    /// character as the preset number, so "fish 3" gives preset 3. A new shape therefore needs an
    /// arm here as well as its name in Shapes.
    /// </summary>
    static Mesh Build(string shape) => shape switch
    {
        "box" => MeshBuilder.Box(new Float3(1f, 2f, 3f)),
        "sphere" => MeshBuilder.Sphere(1f),
        "plane" => MeshBuilder.Plane(4f, 4f, 3, 3),
        "cylinder" => MeshBuilder.Cylinder(0.5f, 0.1f),
        "cone" => MeshBuilder.Cone(1f, 2f),
        "torus" => MeshBuilder.Torus(1f, 0.2f),
        "ring" => MeshBuilder.Ring(0.8f, 1f),
        "arrow" => MeshBuilder.Arrow(2f, 1f),
        "gem" => MeshBuilder.Gem(0.5f, 1f),
        "icosphere" => MeshBuilder.Icosphere(2),
        "rock" => MeshBuilder.Rock(1f, 4, Color.gray, Color.green),
        "seabed" => MeshBuilder.Seabed(20f, 16, 3, 0.5f, Color.white, Color.gray),
        _ => FishMeshBuilder.Build(FishLook.Preset(int.Parse(shape[5..]))),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_triangle_winds_toward_the_side_its_normals_face(string shape)
    {
        var mesh = Build(shape);
        Assert.True(mesh.triangles.Length > 0 && mesh.triangles.Length % 3 == 0);
        Assert.Equal(mesh.vertices.Length, mesh.normals.Length);
        int wrong = 0, counted = 0;
        for (int i = 0; i < mesh.triangles.Length; i += 3)
        {
            int a = mesh.triangles[i], b = mesh.triangles[i + 1], c = mesh.triangles[i + 2];
            // The cross product of two edges points to the side from which the winding is seen as
            // front, and its length is twice the triangle's area.
            Float3 face = Float3.Cross(mesh.vertices[b] - mesh.vertices[a], mesh.vertices[c] - mesh.vertices[a]);
            // A triangle collapsed to a line or a point has no dependable direction, so it is left
            // out; counted makes sure that not all of them were.
            if (face.LengthSquared() < 1e-12f) continue;
            counted++;
            // Only the sign matters, so neither vector is normalised. A zero, with the face square
            // to its normals, also counts as wrong.
            if (Float3.Dot(face, mesh.normals[a] + mesh.normals[b] + mesh.normals[c]) <= 0f) wrong++;
        }
        Assert.True(counted > 0);
        Assert.True(wrong == 0, $"{wrong} of {counted} triangles of {shape} wind against their normals");
    }

    [Theory]
    [InlineData("sphere")]
    [InlineData("cylinder")]
    [InlineData("cone")]
    [InlineData("torus")]
    [InlineData("icosphere")]
    [InlineData("gem")]
    public void Closed_shapes_face_away_from_their_centre(string shape)
    {
        var mesh = Build(shape);
        var (centre, _) = mesh.bounds;
        for (int i = 0; i < mesh.triangles.Length; i += 3)
        {
            Float3 a = mesh.vertices[mesh.triangles[i]], b = mesh.vertices[mesh.triangles[i + 1]], c = mesh.vertices[mesh.triangles[i + 2]];
            Float3 face = Float3.Cross(b - a, c - a);
            if (face.LengthSquared() < 1e-12f) continue;
            Float3 mid = (a + b + c) / 3f;
            // the torus is hollow in the middle: measure from the tube's centre line instead
            Float3 from = shape == "torus" ? VectorX.Normalize(new Float3(mid.X, 0f, mid.Z)) : centre;
            // Normalising gives the nearest point of the centre line only because Build makes the
            // torus with radius 1: a triangle at (1.2, 0, 0) is measured from (1, 0, 0), so
            // outward is +x. Another radius would need scaling here.
            Assert.True(Float3.Dot(face, mid - from) > 0f, $"{shape}: a triangle at {mid} faces inward");
        }
    }

    [Fact]
    public void A_fish_is_one_body_unit_long_nose_forward_with_its_tail_in_the_bend_range()
    {
        var look = FishLook.Preset(3);
        var mesh = FishMeshBuilder.Build(look);
        float nose = mesh.vertices.Max(v => v.Z), tail = mesh.vertices.Min(v => v.Z);
        Assert.Equal(0.5f, nose, 2);
        // The unit of length is the body alone, from 0.5 to -0.5; the tail fin reaches further
        // back by tailLength.
        Assert.Equal(-0.5f - look.tailLength, tail, 2);
        Assert.True(mesh.bendLength > 0f);
        // The bend runs backward from bendStart, so its start less its length must land on the
        // tail tip. A shorter range would end before the tip.
        Assert.Equal(tail, mesh.bendStart - mesh.bendLength, 2);
        Assert.True(mesh.bendStart < nose - 0.2f, "the head stays out of the bend");
        Assert.NotNull(mesh.colors);
        // distinct kinds differ in colour
        Assert.NotEqual(FishLook.Preset(0).back, FishLook.Preset(1).back);
    }

    [Fact]
    public void The_bend_sways_nothing_at_its_start_and_most_at_the_tail_tip()
    {
        // With these values the full sway is 0.2 + 0.1 = 0.3, reached one length behind the start
        // at z = -0.9. Halfway, at z = -0.4, the expected 0.075 is 0.3 times 0.5 squared. Points
        // ahead of the start get 0, and so does a bend of length 0, which has no way along it to
        // measure.
        var pose = new BendPose(MathF.PI * 0.5f, 0.2f, 0.1f, 0f);
        Assert.Equal(0f, pose.OffsetAt(0.1f, start: 0.1f, length: 1f), 5);
        Assert.Equal(0f, pose.OffsetAt(0.4f, start: 0.1f, length: 1f), 5);
        Assert.Equal(0.3f, pose.OffsetAt(-0.9f, start: 0.1f, length: 1f), 4);
        Assert.Equal(0.075f, pose.OffsetAt(-0.4f, start: 0.1f, length: 1f), 4);
        Assert.Equal(0f, pose.OffsetAt(-0.9f, start: 0.1f, length: 0f));
    }

    [Fact]
    public void The_sea_floor_stays_within_its_height_and_matches_its_height_function()
    {
        var mesh = MeshBuilder.Seabed(40f, 20, 9, 0.6f, Color.white, Color.gray);
        Assert.All(mesh.vertices, v => Assert.InRange(v.Y, -0.6f, 0.6f));
        var v0 = mesh.vertices[123];
        // The function must get the same 9 and 0.6 as the mesh, or it describes another floor.
        Assert.Equal(MeshBuilder.SeabedHeight(v0.X, v0.Z, 9, 0.6f), v0.Y, 4);
    }

    [Fact]
    public void The_library_builds_each_key_once()
    {
        var app = TestApp.Create();
        int builds = 0;
        var library = MeshLibrary.Of(app);
        var first = library.Get("rock", () => { builds++; return MeshBuilder.Rock(1f, 1, Color.gray, Color.green); });
        // The second builder would make a different shape and raise the count, so getting the
        // first mesh back shows that the key alone decides and the builder is not run.
        var again = library.Get("rock", () => { builds++; return MeshBuilder.Sphere(1f); });
        Assert.Same(first, again);
        Assert.Equal(1, builds);
        Assert.Same(library.Fish(FishLook.Preset(2)), library.Fish(FishLook.Preset(2)));
        // The library belongs to its application: another application builds its own mesh for the
        // same look.
        Assert.NotSame(MeshLibrary.Of(TestApp.Create()).Fish(FishLook.Preset(2)), library.Fish(FishLook.Preset(2)));
    }
}
