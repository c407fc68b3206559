using Engine.Cameras;
using Engine.Core;
using Engine.Navigation;
using Engine.Rendering;

namespace Game.Content.World;

public sealed partial class LevelWorld
{
    public const float CameraPitch = 55f;
    public const float CameraDistance = 20f;
    /// <summary>Spawn places keep this far from the player's start, and this far from each other.</summary>
    public const float SpawnPlaceMinDistance = 11f;
    public const float SpawnPlaceSpacing = 6f;
    /// <summary>Open water kept round a spawn place, so fish can be spread round it.</summary>
    public const float SpawnPlaceClearance = 2.5f;

    void BuildPlayerSpawnPoints()
    {
        _playerSpawnPoints = new SceneObject(app, PlayerSpawnPointsName);
        for (int i = 0; i < 4; i++)
        {
            float a = (45f + 90f * i) * MathX.Deg2Rad;
            var point = new SceneObject(app, $"PlayerSpawnPoint {i + 1}", _playerSpawnPoints);
            point.transform.position = new Float3(MathF.Sin(a), 0f, MathF.Cos(a)) * 2f;
        }
    }

    /// <summary>
    /// Places round the play area, alternating an inner and an outer ring, each moved onto the nearest open water
    /// that is far enough from the start and from the places already set.
    /// </summary>
    void BuildSpawnPlaces(EngineRandom rng)
    {
        _spawnPlaces = new SceneObject(app, SpawnPlacesName);
        int count = Math.Clamp(_theme.spawnPlaceCount, 6, 10);
        var chosen = new List<Float3>(count);
        float turn = rng.Range(0f, 360f);
        for (int i = 0; i < count; i++)
        {
            float a = (turn + i * 360f / count + rng.Range(-12f, 12f)) * MathX.Deg2Rad;
            float radius = (i % 2 == 0 ? 14f : 21f) + rng.Range(-2f, 2f);
            var wanted = new Float3(MathF.Sin(a), 0f, MathF.Cos(a)) * radius;
            if (FindSpawnPlace(wanted, chosen) is not { } at) continue;
            chosen.Add(at);
            var place = new SceneObject(app, $"SpawnPlace {chosen.Count}", _spawnPlaces);
            place.transform.position = at;
        }
    }

    Float3? FindSpawnPlace(Float3 wanted, List<Float3> chosen)
    {
        foreach (float clearance in new[] { SpawnPlaceClearance, 1.5f, 0f })
        {
            Float3? best = null;
            float bestDistance = float.MaxValue;
            for (int i = 0; i < graph.nodeCount; i++)
            {
                var node = graph.GetNode(i);
                if (!node.walkable) continue;
                var p = node.worldPosition;
                float d = Float3.Distance(p, wanted);
                if (d >= bestDistance || d > 9f || p.Length() < SpawnPlaceMinDistance) continue;
                if (chosen.Exists(c => Float3.Distance(c, p) < SpawnPlaceSpacing) || !IsOpenAround(node, clearance)) continue;
                best = p;
                bestDistance = d;
            }
            if (best != null) return best;
        }
        return null;
    }

    /// <summary>True when every node within the radius of the given one is walkable.</summary>
    bool IsOpenAround(NavNode node, float radius)
    {
        int reach = (int)MathF.Ceiling(radius / NodeSize);
        for (int dz = -reach; dz <= reach; dz++)
            for (int dx = -reach; dx <= reach; dx++)
            {
                if ((dx * dx + dz * dz) * NodeSize * NodeSize > radius * radius) continue;
                int x = node.gridX + dx, z = node.gridZ + dz;
                if (x < 0 || z < 0 || x >= graph.width || z >= graph.depth || !graph.GetNode(x, z).walkable) return false;
            }
        return true;
    }

    /// <summary>
    /// The main camera with its brain, and the player camera looking down on the centre of the play area; the
    /// player's fish takes the camera's follow target over when it is made.
    /// </summary>
    void BuildCameras()
    {
        var target = new SceneObject(app, CameraTargetName);
        _cameraTarget = target.transform;

        var rig = new SceneObject(app, PlayerCameraName);
        var rotation = Rotation.Euler(CameraPitch, 0f, 0f);
        var pose = target.transform.position - Float3.Transform(VectorX.Forward, rotation) * CameraDistance;
        rig.transform.SetPositionAndRotation(pose, rotation);
        _playerCamera = rig.AddComponent<VirtualCamera>();
        _playerCamera.follow = _cameraTarget;
        _playerCamera.damping = new Float3(0.25f, 0.25f, 0.25f);
        rig.AddComponent<CameraFraming>().cameraDistance = CameraDistance;

        var main = new SceneObject(app, MainCameraName);
        main.transform.SetPositionAndRotation(pose, rotation);
        _mainCamera = main.AddComponent<Camera>();
        _mainCamera.backgroundColor = _theme.fogColor;
        _mainCamera.farClip = 160f;
        main.AddComponent<CameraBrain>();
    }
}
