namespace Vantrip.Game.Runner.Player;

/// <summary>A level-authoring record from the level editor; the running game does not read it.</summary>
public sealed class Leveldata
{
    public Vector3 StartPoint;
    public List<GameObject> LevelItemList = new();
}
