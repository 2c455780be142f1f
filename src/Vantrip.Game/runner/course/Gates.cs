namespace Vantrip.Game.Runner.Course;

/// <summary>
/// A pair of food lanes under a gate frame, with a label over each lane. The labels, colours and the foods
/// of each lane are set by the level; the gate only finds its parts when it is first enabled.
/// </summary>
public sealed class Gates : MonoBehaviour
{
    public TextMesh? rightText;
    public TextMesh? leftText;
    public Transform? rightTran;
    public Transform? leftTran;
    public MeshRenderer? rightMesh;
    public MeshRenderer? leftMesh;

    private bool _setUp;
    private bool _foodTaken;

    protected override void OnEnable()
    {
        if (_setUp) return;
        _setUp = true;
        rightText = transform.Find("Gates_1/RightText")?.GetComponent<TextMesh>();
        leftText = transform.Find("Gates_1/LeftText")?.GetComponent<TextMesh>();
        rightTran = transform.Find("Right");
        leftTran = transform.Find("Left");
        rightMesh = transform.Find("Gates_1/RightGates")?.GetComponent<MeshRenderer>();
        leftMesh = transform.Find("Gates_1/LeftGates")?.GetComponent<MeshRenderer>();
    }

    /// <summary>True for the first food the girl takes in either lane of this gate, false after.</summary>
    public bool TakeFirstFood()
    {
        if (_foodTaken) return false;
        _foodTaken = true;
        return true;
    }

    /// <summary>Kept for the level tools; the level sets the labels itself.</summary>
    public void SetGatesInfo()
    {
    }
}
