using Vantrip.Game.Content.Gym;

namespace Vantrip.Game.Content.Scenes;

/// <summary>The gym scene "IOScene": the gym map built by the gym builder, under the gym's interface.</summary>
public static class GymSceneBuilder
{
    public static void Build(Scene scene) => GymBuilder.Build(scene, GymMapCatalog.Standard, GymInterfaceBuilder.Build);
}
