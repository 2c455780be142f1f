using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Net;

namespace Vantrip.Game.Ads;

public sealed partial class MAXAdsManager
{
    /// <summary>
    /// The web page the internet probe asks for (a setting, checked by <see cref="TryProbeAddress"/>; tests aim it at
    /// a local server).
    /// </summary>
    public string internetProbeUrl = AdsSettings.DefaultInternetProbeUrl;

    /// <summary>Seconds the probe waits for an answer.</summary>
    public const float InternetProbeTimeout = 5f;

    private static readonly HttpClient s_probeClient = new() { Timeout = Timeout.InfiniteTimeSpan };

    /// <summary>The probe in flight, if any (its result is what the callback gets).</summary>
    internal Task<bool>? InternetProbe { get; private set; }

    /// <summary>
    /// A step routine: sends a HEAD request to <see cref="internetProbeUrl"/> with a 5 s time-out, waits for it
    /// and calls <paramref name="callback"/> with true only for an answer with code 200, false for any network or
    /// HTTP error. Nothing in the game starts it; start it with <c>StartCoroutine</c>.
    /// </summary>
    public IEnumerator CheckInternetConnection(Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!TryProbeAddress(internetProbeUrl, out Uri? uri))
        {
            Debug.LogWarning("internet probe address is not a usable http(s) address; reporting no connection");
            callback(false);
            yield break;
        }
        Task<bool> probe = Probe(uri);
        InternetProbe = probe;
        while (!probe.IsCompleted) yield return null;
        callback(probe.Result);
    }

    /// <summary>
    /// Whether <paramref name="url"/> may be the probe's address: an absolute http or https address with a host and
    /// no user name or password in it (the address comes from a settings file, and the probe only asks for a page).
    /// </summary>
    public static bool TryProbeAddress(string? url, [NotNullWhen(true)] out Uri? uri)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            && uri.Host.Length > 0 && uri.UserInfo.Length == 0)
            return true;
        uri = null;
        return false;
    }

    private static async Task<bool> Probe(Uri uri)
    {
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(InternetProbeTimeout));
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Head, uri);
            using HttpResponseMessage response = await s_probeClient
                .SendAsync(request, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
            return response.StatusCode == HttpStatusCode.OK;
        }
        catch (Exception ex) when (ex is HttpRequestException or OperationCanceledException or IOException)
        {
            return false;
        }
    }
}
