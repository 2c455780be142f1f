namespace Vantrip.Game.Ads;

/// <summary>
/// The in-game debug panel: live clocks of the ad service (time since the last interstitial, idle time, the forced
/// countdown, banner intervals), where each pacing setting came from, which ad provider runs, and test buttons.
/// One panel lives for the whole run; the ad service writes its readings into it. Its opening button shows only
/// in debug builds. The panel's body is built the first time it opens. Labels are redrawn only while the panel is
/// open, and only when their tenths change.
/// </summary>
public sealed partial class DebugManager : MonoBehaviour
{
    /// <summary>The registered panel of the running game, or null.</summary>
    public static DebugManager? instance => GameRuntime.Current.State<DebugManagerSlot>().instance;

    public GameObject? debugPanel, fps, button;

    /// <summary>Builds <see cref="debugPanel"/> and its labels the first time the panel opens (then cleared).</summary>
    public Action<DebugManager>? buildPanel;

    public float AfkAB, FAB, InterAB;
    public float AfkRemote, FRemote, InterRemote;
    public float AfkDefault, FDefault, InterDefault;

    public float interTime, afkTime, bannertime, forceTime;

    /// <summary>Up to three recent banner intervals, oldest first.</summary>
    public Queue<float> timeQueue = new(4);

    /// <summary>The banner history must be redrawn.</summary>
    public bool trigger;

    protected override void Awake()
    {
        DebugManagerSlot slot = Runtime.State<DebugManagerSlot>();
        if (slot.instance != null && !ReferenceEquals(slot.instance, this))
        {
            Destroy(gameObject);
            return;
        }
        slot.instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void Start()
    {
        if (button) button!.SetActive(Application.isDebugBuild || ShowButtonInAnyBuild);
        timeQueue = new Queue<float>(4);
    }

    protected override void OnDestroy()
    {
        DebugManagerSlot slot = Runtime.State<DebugManagerSlot>();
        if (ReferenceEquals(slot.instance, this)) slot.instance = null;
    }

    /// <summary>Shows the opening button outside debug builds too (the <c>--debug</c> switch).</summary>
    public static bool ShowButtonInAnyBuild
    {
        get => GameRuntime.Current.State<DebugPanelOptions>().ShowButton;
        set => GameRuntime.Current.State<DebugPanelOptions>().ShowButton = value;
    }

    protected override void Update()
    {
        interTime += Time.deltaTime;
        ShowInterTime();
        if (trigger)
        {
            trigger = false;
            ShowBannerHistory();
        }
        bannertime += Time.deltaTime;
        ShowBannerTime();
    }

    /// <summary>An interstitial was shown: its clock starts again.</summary>
    public void setInterTime()
    {
        interTime = 0f;
        Debug.Log("InterTime");
    }

    public void updateAFKTimeInterval(float timeafk)
    {
        afkTime = timeafk;
        ShowAfkTime();
    }

    public void updateForceTimeInterval(float time)
    {
        forceTime = time;
        ShowForceTime();
    }

    public void resetForceTime()
    {
        forceTime = 0f;
        ShowForceTime();
    }

    /// <summary>A banner was shown: its interval joins the history (the last three are kept).</summary>
    public void setBannerTime()
    {
        timeQueue.Enqueue(bannertime);
        trigger = true;
        bannertime = 0f;
        if (timeQueue.Count == 4) timeQueue.Dequeue();
    }

    /// <summary>Reference default values, order idle, force, interstitial.</summary>
    public void initData(IReadOnlyList<float> num)
    {
        AfkDefault = num[0];
        FDefault = num[1];
        InterDefault = num[2];
    }

    /// <summary>Reference remote values, order idle, force, interstitial.</summary>
    public void initRemoteData(IReadOnlyList<float> num)
    {
        AfkRemote = num[0];
        FRemote = num[1];
        InterRemote = num[2];
    }

    public void updateInterTimeInterval() => ShowInterTime();

    public void updateBannerTimeInterval() => ShowBannerHistory();

    public void updateBannerTime() => ShowBannerTime();

    /// <summary>The banner history text: each interval with one decimal followed by "__", oldest first.</summary>
    public string BannerHistoryText()
    {
        var sb = new System.Text.StringBuilder();
        foreach (float v in timeQueue) sb.Append(F1(v)).Append("__");
        return sb.ToString();
    }

    internal static string F1(float v) => v.ToString("f1", System.Globalization.CultureInfo.InvariantCulture);
}
