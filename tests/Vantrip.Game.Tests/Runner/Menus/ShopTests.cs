/*
 * Checks the skin shop: opening it, wearing owned skins, the lottery paid for by an ad, and
 * sliding between its two pages. OpenShop goes through the real start-menu button, and State
 * compares the three marks of a tile. Skin states in the profile are 0 for locked, 1 for owned and
 * 2 for worn, and one skin is worn at a time. While the lottery runs, shop.stop is true and
 * closing is blocked.
 */
using Vantrip.Engine.Core;
using Vantrip.Game.Runner.Menus;
using Vantrip.Game.Runner.Player;
using Vantrip.Game.Shell;
using Vantrip.Game.Tests.Runner.Course;
using static Vantrip.Game.Tests.Runner.Menus.MenuTesting;

namespace Vantrip.Game.Tests.Runner.Menus;

public class ShopTests
{
    private static Shop OpenShop(CourseGame g)
    {
        StartMenu menu = g.Main!.GetComponentInChildren<StartMenu>()!;
        // The button is found by its object name, so renaming that object breaks every test that
        // opens the shop.
        g.Tap(menu.Find("ShopButton"));
        Shop shop = g.Main!.GetComponentInChildren<Shop>()!;
        g.Frames(1);
        return shop;
    }

    /// <summary>
    /// The three marks are separate objects and more than one can be on, so each is checked by
    /// itself.
    /// </summary>
    private static void State(ShopOption tile, bool locked, bool owned, bool worn)
    {
        Assert.Equal(locked, tile.lockedSkin!.activeSelf);
        Assert.Equal(owned, tile.haveSkin!.activeSelf);
        Assert.Equal(worn, tile.chooseSkin!.activeSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(9)]
    public void RandomSort_KeepsTheElementsAndPutsTheFirstLast(int count)
    {
        using var g = new CourseGame(level: 4);
        var list = new List<int>();
        // The values are distinct and ascending with 0 first. That makes the first element easy to
        // spot at the end, and sorting the result gives back the input if nothing was lost or
        // doubled.
        for (int i = 0; i < count; i++) list.Add(i * 10);
        // The order is random, so one pass proves little; the rule is checked over 20 shuffles.
        for (int round = 0; round < 20; round++)
        {
            List<int> sorted = Shop.RandomSort(list);
            Assert.NotSame(list, sorted);
            Assert.Equal(0, sorted[^1]);
            sorted.Sort();
            Assert.Equal(list, sorted);
        }
    }

    [Fact]
    public void ShopButton_OpensTheShopWithoutStartingTheLevel()
    {
        using var g = new CourseGame(level: 4);
        Shop shop = OpenShop(g);
        Assert.True(shop.gameObject.activeInHierarchy);
        Assert.Equal("CLASSIC", shop.titleText!.text);
        Assert.Equal(18, shop.classic.Length);
        Assert.True(g.Main!.startGroup!.activeSelf);
        // Taps on the open shop do not reach the start screen under it either.
        g.Tap(shop.classic[4].selectBtn!.gameObject);
        g.Tap(shop.gameObject);
        Assert.True(g.Main.startGroup.activeSelf);
        Assert.False(g.TheGirl.isStart);
    }

    [Fact]
    public void WearingSkinFive_OverSkinTwo_LeavesTwoOwnedAndRedressesTheGirl()
    {
        using var g = new CourseGame(level: 4);
        Saved.SetSkin(5, 1);
        Saved.SetSkin(2, 2);
        Shop shop = OpenShop(g);
        // A skin already worn when the shop opens shows only the worn mark. One put on by a tap
        // keeps its owned mark as well, as tile 5 does below.
        State(shop.classic[2], locked: false, owned: false, worn: true);
        State(shop.classic[5], locked: false, owned: true, worn: false);
        g.Tap(shop.classic[5].selectBtn!.gameObject);
        Assert.Equal(2, Saved.GetSkin(5));
        Assert.Equal(1, Saved.GetSkin(2));
        State(shop.classic[2], locked: false, owned: true, worn: false);
        State(shop.classic[5], locked: false, owned: true, worn: true);
        // The girl is given two frames to change before her skin is read.
        g.Frames(2);
        PlayerSkin girl = g.TheGirl.GetComponentInChildren<PlayerSkin>()!;
        Assert.Same(GameManager.Instance!.GetPlayerSkin(5)!.skinImage, girl.rectangleIcon);
    }

    [Fact]
    public void LockedTile_CannotBeWornByATap()
    {
        using var g = new CourseGame(level: 4);
        Shop shop = OpenShop(g);
        g.Tap(shop.classic[3].selectBtn!.gameObject);
        Assert.Equal(0, Saved.GetSkin(3));
        State(shop.classic[3], locked: true, owned: false, worn: false);
    }

    [Fact]
    public void Lottery_WithOneLockedSkinOnThePage_FlashesItOnceAndUnlocksIt()
    {
        using CourseGame g = WithAds();
        // The first page holds skins 0 to 8. Leaving only 6 locked makes the random draw certain.
        for (int i = 0; i < 9; i++) if (i != 6) Saved.SetSkin(i, i == 0 ? 2 : 1);
        Shop shop = OpenShop(g);
        Assert.True(shop.adsBtn!.activeInHierarchy);
        g.Tap(shop.adsBtn);
        g.WatchAd();
        Assert.True(shop.stop);
        // Close during the lottery's waits does nothing.
        shop.CloseShop();
        Assert.True(shop.gameObject.activeSelf);
        // The skin is not given with the ad's reward but after the flash: still locked after 16
        // frames, worn after 32.
        g.Frames(16);
        Assert.Equal(0, Saved.GetSkin(6));
        g.Frames(16);
        Assert.Equal(2, Saved.GetSkin(6));
        Assert.Equal(1, Saved.GetSkin(0));
        State(shop.classic[6], locked: false, owned: true, worn: true);
        State(shop.classic[0], locked: false, owned: true, worn: false);
        // The flash changes the tile's colour, which must be back to its locked colour at the end.
        Assert.Equal(shop.classic[6].lockeColor, shop.classic[6].lockedIamge!.color);
        Assert.False(shop.stop);
        // Nothing is left to win on this page: no ad to watch for nothing.
        g.Frames(2);
        Assert.False(shop.adsBtn.activeSelf);
        // Called directly because the button is hidden; the handler itself must also refuse to
        // show an ad.
        shop.OnWatchAdsButton();
        Assert.Null(g.Network().Showing);
        shop.CloseShop();
        Assert.False(shop.gameObject.activeSelf);
    }

    [Fact]
    public void Lottery_RunsOverTheLockedTilesOfThePageAndWinsOneOfThem()
    {
        using CourseGame g = WithAds();
        Shop shop = OpenShop(g);
        g.Tap(shop.adsBtn!);
        g.WatchAd();
        g.RunUntil(() => !shop.stop, 400);
        g.Frames(20);
        int won = 0;
        // Only a won skin among 1 to 8 can be in state 2, as the win is put on at once. The second
        // loop shows that the draw stays on the visible page.
        for (int i = 1; i < 9; i++) if (Saved.GetSkin(i) == 2) won++;
        Assert.Equal(1, won);
        for (int i = 9; i < 18; i++) Assert.Equal(0, Saved.GetSkin(i));
    }

    [Fact]
    public void PageSlide_SnapsWithinAFiftiethAndRetitles()
    {
        using var g = new CourseGame(level: 4);
        Shop shop = OpenShop(g);
        Assert.True(shop.nextBtn!.gameObject.activeSelf);
        Assert.False(shop.lastBtn!.gameObject.activeSelf);
        g.Tap(shop.nextBtn.gameObject);
        float last = 0f, beforeLast = 0f;
        // Keeps the last two positions before the slide lands on exactly 1, to tell a gradual
        // approach from a jump.
        int frames = g.RunUntil(() =>
        {
            float p = shop.scrollRect!.horizontalNormalizedPosition;
            if (p == 1f) return true;
            beforeLast = last;
            last = p;
            return false;
        }, 120);
        // The last step before the snap is already close to the end and the one before it is still
        // below 0.95, so the page really slid there.
        Assert.InRange(last, 0.95f, 0.9999f);
        Assert.True(beforeLast < 0.95f);
        Assert.InRange(frames, 10, 40);
        Assert.Equal("LEGENDARY", shop.titleText!.text);
        Assert.True(shop.lastBtn.gameObject.activeSelf);
        Assert.False(shop.nextBtn.gameObject.activeSelf);
        // On the second page page0 is on and page1 is off.
        Assert.True(shop.page0!.gameObject.activeSelf);
        Assert.False(shop.page1!.gameObject.activeSelf);

        g.Tap(shop.lastBtn.gameObject);
        g.RunUntil(() => shop.scrollRect!.horizontalNormalizedPosition == 0f, 120);
        Assert.Equal("CLASSIC", shop.titleText.text);
    }

    [Fact]
    public void AdsButton_IsHiddenWithoutAnAdService()
    {
        using var g = new CourseGame(level: 4);
        Shop shop = OpenShop(g);
        Assert.False(shop.adsBtn!.activeSelf);
        // Even when the handler is called directly, no lottery may begin, so stop remains false.
        shop.OnWatchAdsButton();
        Assert.False(shop.stop);
    }
}
