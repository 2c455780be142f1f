namespace Vantrip.Game.Gym.Sim;

/// <summary>The looks customers are dressed from: body and shoe colours.</summary>
public sealed class CustomerSkinData
{
    public List<Material> skinMaterials = new();
    public List<Material> shoesMaterials = new();
}
