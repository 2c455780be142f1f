using Vantrip.Game.Services;
using Vantrip.Game.Services.JavaBridge;

namespace Vantrip.Game.Ads;

/// <summary>
/// The bridge to the maker's own analytics library on the Java side: it initialises the library once per run and
/// sends it a game-start message then and a game-quit message, with the seconds played, when the app quits.
/// The app key and secret are handed over and never logged.
/// </summary>
public sealed class ZenlaGAManager : MonoBehaviour
{
    /// <summary>The library's Java class.</summary>
    public const string SdkClassName = "com.drevonix.zenlainit.ZenlaSDKInit";

    /// <summary>The engine's player class on the Java side, which knows the running activity.</summary>
    public const string PlayerClassName = DesktopGamePlayerClass.Name;

    /// <summary>The registered bridge of the running game, or null.</summary>
    public static ZenlaGAManager? Instance => GameRuntime.Current.State<ZenlaGAManagerSlot>().Instance;

    public long appId;
    public string appKey = "";
    public string appSecret = "";
    public string packName = "Vantrip 3D";

    private bool _isInit;
    private long _startTime;

    protected override void Awake()
    {
        ZenlaGAManagerSlot slot = Runtime.State<ZenlaGAManagerSlot>();
        if (slot.Instance != null && !ReferenceEquals(slot.Instance, this))
        {
            Destroy(gameObject);
            return;
        }
        slot.Instance = this;
        InitSDK();
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        ZenlaGAManagerSlot slot = Runtime.State<ZenlaGAManagerSlot>();
        if (ReferenceEquals(slot.Instance, this)) slot.Instance = null;
    }

    /// <summary>Initialises the library and sends the game-start message; once per run.</summary>
    public void InitSDK()
    {
        if (_isInit) return;
        _startTime = CommonTools.ConvertTimeStamp(GameServices.Current.Device.Now());
        Debug.Log("Game Start Time: " + (int)_startTime);

        var player = new AndroidJavaClass(PlayerClassName);
        AndroidJavaObject activity = player.GetStatic<AndroidJavaObject>("currentActivity");
        AndroidJavaObject application = activity.Call<AndroidJavaObject>("getApplication");
        Debug.Log("Zenla Application" + application);

        var sdk = new AndroidJavaClass(SdkClassName);
        sdk.SetStatic("appIn", application);
        sdk.CallStatic("SetDefaultRegion");
        sdk.SetStatic("AppId", appId);
        Debug.Log("Zenla App Id: " + sdk.GetStatic<long>("AppId"));
        sdk.SetStatic("AppKey", appKey);
        sdk.SetStatic("AppSecret", appSecret);
        sdk.CallStatic("InitZenlaSDK");

        GameStart();
        _isInit = true;
        Debug.Log("Zenla GA Init Success!");
    }

    /// <summary>The game-start message.</summary>
    public void GameStart()
    {
        AndroidJavaClass sdk = OpenMessage();
        sdk.CallStatic("SetMsg", "enter_id", "");
        sdk.CallStatic("SetMsgInt", "client_time", (int)Now());
        SendMessage(sdk, "10001", "101");
        Debug.Log("========== Game Start Zenla");
    }

    /// <summary>The game-quit message, with the seconds since the library was initialised.</summary>
    public void GameQuit()
    {
        AndroidJavaClass sdk = OpenMessage();
        sdk.CallStatic("SetMsg", "uin", "");
        sdk.CallStatic("SetMsg", "role_name", "");
        sdk.CallStatic("SetMsg", "role_id", "");
        long now = Now();
        // The library picks its overload by argument type: the online time goes as a 64-bit number, the clock as 32.
        sdk.CallStatic("SetMsgInt", "allonline_time", now - _startTime);
        sdk.CallStatic("SetMsgInt", "client_time", (int)now);
        SendMessage(sdk, "60001", "601");
        Debug.Log("========== Game Quit Zenla");
    }

    /// <summary>Opens a message with the four fields every message begins with.</summary>
    private AndroidJavaClass OpenMessage()
    {
        var sdk = new AndroidJavaClass(SdkClassName);
        sdk.CallStatic("CreateMsg");
        sdk.CallStatic("SetMsg", "game_id", "");
        sdk.CallStatic("SetMsg", "pack_name", packName);
        sdk.CallStatic("SetMsg", "gaid", "");
        sdk.CallStatic("SetMsg", "device_category", GetDeviceCate());
        return sdk;
    }

    /// <summary>Names the open message and sends it.</summary>
    private static void SendMessage(AndroidJavaClass sdk, string id, string subId)
    {
        sdk.CallStatic("PostMsg", id, subId);
        sdk.CallStatic("CompleteMsg");
    }

    /// <summary>"phone" or "tablet" (a handheld whose model starts with "iPad") for handhelds, "pc" otherwise.</summary>
    public string GetDeviceCate()
    {
        DeviceInfo device = GameServices.Current.Device;
        if (device.deviceType != DeviceType.Handheld) return "pc";
        return device.deviceModel.StartsWith("iPad", StringComparison.Ordinal) ? "tablet" : "phone";
    }

    protected override void OnApplicationQuit() => GameQuit();

    private static long Now() => CommonTools.ConvertTimeStamp(GameServices.Current.Device.Now());
}
