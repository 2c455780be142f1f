/*
 * Runs the game with its ads through AdsGame and checks what ZenlaGAManager sends to the Zenla
 * library. Desktop runs register a ZenlaSdkDesktop that records calls and messages, so the tests
 * read those records instead of a real SDK. They cover the exact call sequence at start and quit,
 * a duplicate manager, the device category, and keeping keys out of the files on disk. The library
 * is reached through GameServices.Current, so a game must be running when it is read.
 */
using Vantrip.Engine.Core;
using Vantrip.Engine.Scenes;
using Vantrip.Game.Ads;
using Vantrip.Game.Services;
using Vantrip.Game.Services.JavaBridge;
using Vantrip.Game.Tests.Shell;

namespace Vantrip.Game.Tests.Ads;

public class ZenlaGAManagerTests
{
    /// <summary>
    /// A local time, because ConvertTimeStamp receives the device clock's value; a fixed instant
    /// makes the expected stamps repeatable.
    /// </summary>
    private static readonly DateTime Start = new(2026, 3, 14, 9, 30, 0, DateTimeKind.Local);

    /// <summary>
    /// Looked up again on each read, so it belongs to whichever game is current and must not be
    /// read after that game has ended.
    /// </summary>
    private static ZenlaSdkDesktop Library => (ZenlaSdkDesktop)GameServices.Current.JavaClasses.Find(ZenlaSdkDesktop.Name);

    [Fact]
    public void StartAndQuitMessagesAreBuiltByTheExactCallsInOrder()
    {
        DateTime now = Start;
        // The clock delegate captures the variable, not its value, so assigning now later moves
        // the game's time. It is installed before the first frame because the start message
        // already reads the clock.
        using var t = new AdsGame(
            settings: new AdsSettings { ZenlaAppId = 4242, ZenlaAppKey = "app-key-7c1", ZenlaAppSecret = "app-secret-9f2" },
            beforeFirstFrame: g => g.State<GameServices>().Device.Now = () => now);
        // The stamp counts in seconds: a quit 90 seconds after the start must carry startStamp +
        // 90, and the online time must be 90.
        long startStamp = CommonTools.ConvertTimeStamp(Start);
        now = Start.AddSeconds(90);
        t.Game.SendApplicationQuit();

        var calls = new List<string>();
        foreach (JavaCall c in Library.Calls) calls.Add(c.ToString());
        string s = startStamp.ToString(System.Globalization.CultureInfo.InvariantCulture);
        string q = (startStamp + 90).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The whole list is compared, so an extra, missing or reordered call fails. The type
        // suffixes matter too: client_time goes over as Int32, while AppId and allonline_time go
        // over as Int64.
        Assert.Equal(
        [
            "SetStatic appIn(android.app.Application(Vantrip 3D))",
            "CallStatic SetDefaultRegion()",
            "SetStatic AppId(4242:Int64)",
            "GetStatic AppId()",
            "SetStatic AppKey((hidden))",
            "SetStatic AppSecret((hidden))",
            "CallStatic InitZenlaSDK()",
            "CallStatic CreateMsg()",
            "CallStatic SetMsg(game_id, )",
            "CallStatic SetMsg(pack_name, Vantrip 3D)",
            "CallStatic SetMsg(gaid, )",
            "CallStatic SetMsg(device_category, pc)",
            "CallStatic SetMsg(enter_id, )",
            $"CallStatic SetMsgInt(client_time, {s}:Int32)",
            "CallStatic PostMsg(10001, 101)",
            "CallStatic CompleteMsg()",
            "CallStatic CreateMsg()",
            "CallStatic SetMsg(game_id, )",
            "CallStatic SetMsg(pack_name, Vantrip 3D)",
            "CallStatic SetMsg(gaid, )",
            "CallStatic SetMsg(device_category, pc)",
            "CallStatic SetMsg(uin, )",
            "CallStatic SetMsg(role_name, )",
            "CallStatic SetMsg(role_id, )",
            "CallStatic SetMsgInt(allonline_time, 90:Int64)",
            $"CallStatic SetMsgInt(client_time, {q}:Int32)",
            "CallStatic PostMsg(60001, 601)",
            "CallStatic CompleteMsg()",
        ], calls);
        // The call log prints (hidden) for both values, so the fields themselves are read to prove
        // that the real ones arrived.
        Assert.Equal("app-key-7c1", Library.AppKey);
        Assert.Equal("app-secret-9f2", Library.AppSecret);
        Assert.Equal(90L, Library.Messages[1]["allonline_time"]);
        Assert.True(t.Logged("Zenla App Id: 4242"));
        Assert.True(t.Logged("Zenla Applicationandroid.app.Application(Vantrip 3D)"));
        Assert.True(t.Logged("========== Game Start Zenla"));
        Assert.True(t.Logged("========== Game Quit Zenla"));
        Assert.True(t.Logged("Zenla GA Init Success!"));
    }

    [Fact]
    public void ASecondBridgeInALaterSceneGoesAndTheStartMessageIsSentOncePerRun()
    {
        using var t = new AdsGame();
        // This second manager is added by hand beside the one the game already has; loading the
        // scene and running two frames gives it time to be destroyed and the surviving one time to
        // send again, which it must not do.
        var extra = new GameObject("ZenlaGAManager");
        extra.AddComponent<ZenlaGAManager>();
        SceneManager.LoadScene("Main");
        t.Frames(2);

        Assert.True(extra.IsDestroyed);
        Assert.Single(Library.Messages);
        Assert.Equal("10001", Library.Messages[0].Id);
        Assert.NotNull(ZenlaGAManager.Instance);
    }

    /// <summary>
    /// The model name counts only on handhelds: a console called "iPad Pro" is still "pc". Among
    /// handhelds "iPad Air" gives "tablet", while "Galaxy Tab S9" gives "phone".
    /// </summary>
    [Theory]
    [InlineData(DeviceType.Desktop, "Desktop PC", "pc")]
    [InlineData(DeviceType.Console, "iPad Pro", "pc")]
    [InlineData(DeviceType.Handheld, "Pixel 8", "phone")]
    [InlineData(DeviceType.Handheld, "Galaxy Tab S9", "phone")]
    [InlineData(DeviceType.Handheld, "iPad Air", "tablet")]
    public void DeviceCategoryIsPcExceptOnHandhelds(DeviceType type, string model, string category)
    {
        using var t = new AdsGame();
        GameServices.Current.Device.deviceType = type;
        GameServices.Current.Device.deviceModel = model;
        Assert.Equal(category, ZenlaGAManager.Instance!.GetDeviceCate());
    }

    [Fact]
    public void TheKeysAndTheSecretAreNeverLoggedNorWrittenToTheMessageLog()
    {
        using var folder = new TempDataFolder();
        var settings = new AdsSettings { SdkKey = "sdk-key-5511", ZenlaAppKey = "app-key-6622", ZenlaAppSecret = "app-secret-7733" };
        // The inner using ends the run before the folder is searched, so the search sees what the
        // run left behind. The quit is sent first so that the quit message is in the log as well.
        using (var t = new AdsGame(dataFolder: folder.Path, settings: settings))
        {
            t.UntilReady();
            t.Game.SendApplicationQuit();
            Assert.DoesNotContain("sdk-key", settings.ToString());
            Assert.DoesNotContain("app-secret", settings.ToString());
        }
        foreach (string file in Directory.GetFiles(folder.Path, "*", SearchOption.AllDirectories))
        {
            string text = File.ReadAllText(file);
            Assert.DoesNotContain("sdk-key-5511", text);
            Assert.DoesNotContain("app-key-6622", text);
            Assert.DoesNotContain("app-secret-7733", text);
        }
        // Without these two checks the search would also pass on an empty folder. The two lines
        // are one for the start message and one for the quit message.
        Assert.True(File.Exists(Path.Combine(folder.Path, AdsBoot.ZenlaMessageLog)));
        Assert.Equal(2, File.ReadAllLines(Path.Combine(folder.Path, AdsBoot.ZenlaMessageLog)).Length);
    }
}
