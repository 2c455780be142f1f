using System.Collections;
using Vantrip.Engine.Tweening;
using Vantrip.Game.Sound;

namespace Vantrip.Game.Runner.Menus;

public sealed partial class FinishPage
{
    /// <summary>Seconds between two coins of the shower.</summary>
    private const float CoinGap = 0.1f;

    /// <summary>
    /// Flies <paramref name="coins"/> / 10 coins (whole tens) from random spots around the middle of
    /// <see cref="coinGroup"/> to <see cref="coinTarget"/>, one every 0.1 s, each in <see cref="COIN_FLY_TIME"/>
    /// with an in-cubic ease; each arrival pops the target. The shower belongs to the page and stops with it.
    /// </summary>
    public void CoinShower(int coins)
    {
        int count = coins / 10;
        if (count <= 0 || coinGroup == null || coinTarget == null || CoinTemplate is null) return;
        GameSound.Instance?.Play(SoundCue.CoinFly);
        StartCoroutine(Shower(count));
    }

    private IEnumerator Shower(int count)
    {
        for (int i = 0; i < count; i++)
        {
            if (coinGroup == null || coinTarget == null) yield break;
            GameObject coin = Instantiate(CoinTemplate!, coinGroup);
            coin.transform.localPosition = new Vector3(Random.value * 150f - 75f, Random.value * 100f - 50f, 0f);
            FlyingCoin flight = coin.GetComponent<FlyingCoin>() ?? coin.AddComponent<FlyingCoin>();
            flight.Fly(coinTarget, COIN_FLY_TIME);
            yield return Wait.Seconds(CoinGap);
        }
    }
}
