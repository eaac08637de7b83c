using System.Numerics;
using Nitroflip.Engine.Core;
using Nitroflip.Engine.Physics;
using Nitroflip.Engine.Rendering;

namespace Nitroflip.Game.Content.SetPieces;

/// <summary>
/// A test scene: every vehicle and hazard on flat ground, 150 m apart, toured by the camera one
/// after another. Each piece is shown as the camera arrives, so its sequence plays from the start,
/// and a stand-in rider (the bike frame's name, a part's tag) drives through the trigger volumes.
/// </summary>
public static class SetPieceYard
{
    public const string Name = "SetPieces";
    /// <summary>
    /// At the tour's default 6 m/s for 10 s, the rider goes from 5 m before a station to 55 m past
    /// it, well short of the next.
    /// </summary>
    public const float Spacing = 150f;

    public static void Build()
    {
        var lighting = new GameObject("Lighting").AddComponent<RenderSettings>();
        lighting.sunDirection = Vector3.Normalize(new Vector3(0.4f, -0.75f, 0.5f));
        var ground = Material.Textured(new Color(0.42f, 0.50f, 0.30f), ProceduralTexture.Noise, new Color(0.34f, 0.42f, 0.24f), 0.6f);
        var floor = Primitive.Create("Ground", Mesh.Box(Spacing * 12f, 1f, 60f), ground);
        // Half the 1 m thickness down, so the top lies at Y 0; along X it runs from -150 to 1650,
        // and the stations stand at 0 to 1050.
        floor.transform.position = new Vector3(Spacing * 5f, -0.5f, 20f);

        var stations = new List<GameObject>();
        var focus = new List<float>();
        void Station(string name, float lookAtX, Func<Transform, GameObject> build)
        {
            focus.Add(lookAtX);
            var station = new GameObject(name);
            // The count is read before this station is added, so the first stands at X 0 and the
            // fifth, the train, at 600.
            station.transform.position = new Vector3(stations.Count * Spacing, 0f, 0f);
            // The tour measures camera and rider from the station's origin, so the piece's root is
            // put exactly there.
            build(station.transform).transform.localPosition = Vector3.Zero;
            station.SetActive(false);
            stations.Add(station);
        }
        Station("Truck", 30f, t => Shown(TruckRun.Build(t, Vector3.Zero)));
        Station("Limo", 0f, t => LimoRun.Build(t, Vector3.Zero));
        Station("Helicopter", 12f, t => Shown(HelicopterRun.Build(t, Vector3.Zero)));
        Station("Drop-off", 0f, t => HelicopterDropOff.Build(t, Vector3.Zero));
        Station("Train", 15f, t => TrainRun.Build(t, Vector3.Zero, shown: true));
        Station("Plane", 45f, t => PlaneCrash.Build(t, new Vector3(8f, 0f, 0f)));
        Station("Hazards", 14f, t =>
        {
            var row = SetPieceParts.Group("Hazards", t);
            FireVolume.Build(row.transform, new Vector3(6f, 0f, 0f));
            BarrelRow.Build(row.transform, new Vector3(12f, 0f, 1f), count: 6);
            HelicopterGuns.Build(row.transform, new Vector3(20f, 0f, 0f));
            return row;
        });
        Station("Scenery", 12f, t =>
        {
            var row = SetPieceParts.Group("Scenery", t);
            SignalLight.Build(row.transform, new Vector3(4f, 0f, 0f));
            Torch.Build(row.transform, new Vector3(9f, 0f, 0f));
            TurningRamp.Build(row.transform, new Vector3(14f, 0f, 0f));
            FireField.Build(row.transform, new Vector3(20f, 0f, 0f), [0f, 3f, 6f]).SetActive(true);
            return row;
        });

        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().fieldOfView = 55f;
        var rider = new GameObject(Bike.Prefab.BikePrefab.BodyName) { tag = "Player" };
        rider.AddComponent<BoxCollider>().size = new Vector3(1f, 1f, 0.4f);
        var tour = camera.AddComponent<SetPieceTour>();
        tour.stations = stations.ToArray();
        tour.focusX = focus.ToArray();
        tour.rider = rider.transform;
    }

    private static GameObject Shown(GameObject piece)
    {
        // The tour switches only the station on, and a piece that is itself inactive would stay
        // hidden under it.
        piece.SetActive(true);
        return piece;
    }
}
