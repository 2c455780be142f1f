using Vantrip.Engine.Physics;
using Vantrip.Engine.Tweening;
using Vantrip.Game.Gym.UI;
using Vantrip.Game.Shell;

namespace Vantrip.Game.Gym.Sim;

/// <summary>
/// The gym's water store. The player and the porter fill it by walking in with bottles; each customer who has
/// trained takes one. Its size and look follow the icebox level; a full box lifts a "full" tip once.
/// </summary>
public sealed class IceboxRoot : MonoBehaviour
{
    public const string PlayerTag = "Player";
    public const string PorterTag = "Porter";

    /// <summary>The box model of each look: entry i for level i, the last for levels 4 to 6.</summary>
    public GameObject?[] iceBoxs = new GameObject?[5];

    /// <summary>"count/capacity".</summary>
    public TextMesh? countText;

    /// <summary>Bottles in the box; not saved, each start begins empty.</summary>
    public int waterCount;

    /// <summary>The tip that rises when the box is full.</summary>
    public TextMesh? maxTipText;

    public ParticleSystem? guideVFX;

    private int _waterCountMax;
    private Action? _tipDown, _hideTip;

    /// <summary>How many bottles the box holds now.</summary>
    public int WaterCountMax => _waterCountMax;

    protected override void Start()
    {
        EventCenterIO.AddEventListener(GameEventType.IceBoxLevelChange, OnIceBoxLevelChange);
        OnIceBoxLevelChange();
    }

    /// <summary>Takes one bottle out (the caller checks that there is one).</summary>
    public void GetOneWater()
    {
        waterCount -= 1;
        ShowCount();
        RefreshIceBox();
    }

    public bool IsIceBoxFull() => waterCount >= _waterCountMax;

    /// <summary>Shows the first <see cref="waterCount"/> bottle slots of the current model.</summary>
    public void RefreshIceBox()
    {
        if (iceBoxs.Length == 0) return;
        GameObject? model = iceBoxs[Math.Min(Level, iceBoxs.Length - 1)];
        if (model is null) return;
        Transform t = model.transform;
        for (int j = 0; j < t.childCount; j++) t.GetChild(j).gameObject.SetActive(j < waterCount);
    }

    /// <summary>Takes the capacity and the look of the current icebox level.</summary>
    public void OnIceBoxLevelChange()
    {
        if (this == null) return;
        _waterCountMax = GameManagerIO.Instance.GetIceBoxMaxCount();
        ShowCount();
        int level = Level;
        for (int i = 0; i < iceBoxs.Length; i++) iceBoxs[i]?.SetActive(i == level);
        if (level > 3 && iceBoxs.Length > 4) iceBoxs[4]?.SetActive(true);
        RefreshIceBox();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PlayerTag) && !other.CompareTag(PorterTag)) return;
        IPorter? carrier = other.GetComponentInParent<IPorter>();
        if (carrier is null || carrier.CurCarryCargo.Count == 0) return;
        int n = carrier.UnloadCargo();
        if (waterCount + n >= _waterCountMax) ShowFullTip();
        waterCount = Math.Clamp(waterCount + n, 0, _waterCountMax);
        ShowCount();
        RefreshIceBox();
    }

    private static int Level => SaveManagerIO.Instance.IceboxLevel;

    // The labels are shared and made once each, so a bottle in or out allocates nothing.
    private void ShowCount()
    {
        if (countText is not null) countText.text = UITrainingProgress.Label(waterCount, _waterCountMax);
    }

    private void ShowFullTip()
    {
        if (maxTipText is null || maxTipText.gameObject.activeSelf) return;
        maxTipText.gameObject.SetActive(true);
        _tipDown ??= TipDown;
        maxTipText.transform.LocalMoveYTo(4.5f, 1f).OnComplete(_tipDown);
    }

    private void TipDown()
    {
        if (maxTipText is null) return;
        _hideTip ??= HideTip;
        maxTipText.transform.LocalMoveYTo(1.5f, 0.001f).OnComplete(_hideTip);
    }

    private void HideTip() => maxTipText?.gameObject.SetActive(false);
}
