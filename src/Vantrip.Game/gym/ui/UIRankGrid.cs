using System.Globalization;
using Vantrip.Engine.UI;
using Vantrip.Game.Gym.Sim;

namespace Vantrip.Game.Gym.UI;

/// <summary>
/// One row of the rank table, redrawn each time it is shown: row <see cref="PlayerRow"/> is the player's own
/// ("YOU" and the place), any other id the rank manager's neighbour at that index.
/// </summary>
public sealed class UIRankGrid : MonoBehaviour
{
    /// <summary>The id of the player's own row.</summary>
    public const int PlayerRow = 100;

    public int id;
    public Text? rankNumText;
    public Image? headImage;
    public Text? nameText;
    public Text? scoreText;
    public Image? rankImage;

    protected override void OnEnable() => RefreshUI();

    public void RefreshUI()
    {
        if (!RankManagerIO.TryGetInstance(out RankManagerIO? rank)) return;
        if (id == PlayerRow)
        {
            if (rankNumText is not null) rankNumText.text = rank.PlayerRankData.rankNum.ToString(CultureInfo.InvariantCulture);
            if (nameText is not null) nameText.text = "YOU";
            return;
        }
        if (id < 0 || id >= rank.ViewRankDatas.Length) return;
        RankData row = rank.ViewRankDatas[id];
        if (rankNumText is not null) rankNumText.text = row.rankNum.ToString(CultureInfo.InvariantCulture);
        if (scoreText is not null) scoreText.text = row.score.ToString(CultureInfo.InvariantCulture);
        if (nameText is not null) nameText.text = row.name ?? "";
        if (headImage is not null) headImage.sprite = row.headSprite;
        if (rankImage is not null) rankImage.sprite = row.rankSprite;
    }
}
