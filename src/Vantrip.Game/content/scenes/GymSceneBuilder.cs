using Vantrip.Game.Gym.Sim;
using Vantrip.Game.Content.People;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Content.Scenes;

/// <summary>
/// The gym scene as it stands until the gym is built: the gym manager with its own camera, interface root and
/// light, and a stand-in gym floor with a few machines and girls training, placed well away from the runner
/// course so neither camera sees the other side.
/// </summary>
public static class GymSceneBuilder
{
    /// <summary>Where the gym stands.</summary>
    public static readonly Vector3 Origin = new(0f, 0f, -500f);

    public static void Build(Scene scene)
    {
        var managerObject = new GameObject("GameManagerIO");
        managerObject.AddComponent<SaveManagerIO>();
        GameManagerIO manager = managerObject.AddComponent<GameManagerIO>();
        managerObject.AddComponent<TimeMangerIO>();

        var cameraObject = new GameObject("IOCamera");
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = 42f;
        cameraObject.transform.position = Origin + new Vector3(0f, 17f, -15f);
        cameraObject.transform.LookAt(Origin + new Vector3(0f, 0f, 0.5f));

        var lightObject = new GameObject("IOLight");
        lightObject.AddComponent<Light>().intensity = 1.1f;
        lightObject.transform.rotation = QuaternionEx.Euler(60f, 25f, 0f);

        manager.cameraIOScene = cameraObject;
        manager.uiIOScene = GymInterfaceBuilder.Build();
        manager.light = lightObject;

        BuildFloor();
    }

    private static void BuildFloor()
    {
        var gym = new GameObject("Gym_Placeholder");
        gym.transform.position = Origin;
        Transform t = gym.transform;
        Block(t, "Floor", "#F2B880", new Vector3(0f, -0.25f, 0f), new Vector3(16f, 0.5f, 14f));
        for (int i = 0; i < 4; i++)
            Block(t, "Mat", i % 2 == 0 ? "#A0C4FF" : "#BDB2FF", new Vector3(-4.5f + i * 3f, 0.02f, -2.5f), new Vector3(2.4f, 0.05f, 3f));
        for (int side = -1; side <= 1; side += 2)
            Block(t, "Wall", "#FF9AA2", new Vector3(side * 8f, 1.5f, 0f), new Vector3(0.4f, 3f, 14f));
        Block(t, "BackWall", "#FFB7B2", new Vector3(0f, 1.5f, 7f), new Vector3(16.4f, 3f, 0.4f));

        for (int i = 0; i < 4; i++)
        {
            var at = new Vector3(-4.5f + i * 3f, 0f, 3f);
            Block(t, "Treadmill", "#3D405B", at + new Vector3(0f, 0.15f, 0f), new Vector3(1.1f, 0.3f, 2.2f));
            Block(t, "TreadmillRail", "#E07A5F", at + new Vector3(0f, 1.1f, -1f), new Vector3(1.1f, 0.12f, 0.12f));
            PersonRig girl = PersonBuilder.Build(PersonLooks.All[(i * 5 + 3) % PersonLooks.All.Length], t, "Trainee");
            girl.transform.localPosition = at + new Vector3(0f, 0.3f, 0f);
            girl.transform.localRotation = QuaternionEx.Euler(0f, 180f, 0f);
            girl.GetComponent<ProceduralPose>()!.state = "Twerk_Treadmill";
        }
        Block(t, "Icebox", "#4CC9F0", new Vector3(5.5f, 0.6f, -3.5f), new Vector3(1.6f, 1.2f, 1f));
    }

    /// <summary>A coloured box of the stand-in gym, placed and sized in the gym's own space.</summary>
    private static void Block(Transform parent, string name, string hex, Vector3 at, Vector3 size)
    {
        GameObject box = Primitives.Create(PrimitiveType.Cube, name, parent, Color.FromHex(hex));
        box.transform.localPosition = at;
        box.transform.localScale = size;
    }
}
