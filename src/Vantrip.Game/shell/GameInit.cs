using System.Collections;
using Vantrip.Game.Ads;
using Vantrip.Game.Services;

namespace Vantrip.Game.Shell;

/// <summary>
/// The splash scene's controller (on its root object "GameInit"). It starts analytics and loads the runner
/// scene "Main" in the background, holding it back until loading has reached 0.9 and the app-open ad has had
/// its chance: the ad service sets <see cref="isNext"/> when the ad closes or fails, a splash control may call
/// <see cref="LoadNext"/>, and after <see cref="ForceEnterGameCd"/> seconds of game time the splash goes on
/// anyway. The ad service stops the game clock while its ad covers the screen, so the wait stretches with it.
/// </summary>
public sealed class GameInit : MonoBehaviour, ISplashGate
{
    /// <summary>The root object's name, by which the ad service finds this controller.</summary>
    public const string RootName = ISplashGate.RootName;

    /// <summary>Seconds of game time after which the splash goes on even if the ad service never answered.</summary>
    public float ForceEnterGameCd = 10f;

    /// <summary>Set once the runner scene may become active.</summary>
    public bool isNext;

    /// <summary>Lets the runner scene in and ends the app-open ad's chance.</summary>
    public void LoadNext()
    {
        isNext = true;
        GameServices.Current.Ads?.NotShowOpenAd();
    }

    /// <summary>The timer's way of doing <see cref="LoadNext"/>.</summary>
    public void DestroyAd() => LoadNext();

    /// <summary>The ad service's word that the app-open ad is over: only the flag is set.</summary>
    void ISplashGate.LetGoOn() => isNext = true;

    protected override void Awake() => GameServices.Current.Analytics.Initialize();

    protected override void Start()
    {
        Invoke(DestroyAd, ForceEnterGameCd);
        StartCoroutine(LoadScene());
        Debug.logEnabled = Application.isDebugBuild;
    }

    private IEnumerator LoadScene()
    {
        AsyncOperation op = SceneManager.LoadSceneAsync(1);
        op.allowSceneActivation = false;
        while (!op.isDone)
        {
            if (op.progress >= 0.9f && isNext) op.allowSceneActivation = true;
            yield return null;
        }
    }
}
