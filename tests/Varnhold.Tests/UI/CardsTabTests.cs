/*
 * Plays through the Cards tab in a headless game: buying, upgrading, scrolling, browsing the
 * chances and having the record replaced underneath. Tests that need a known collection start from
 * Owning, which gives a veteran's record a single card. Several then compare the tiles on screen
 * with the expected card ids by way of TilesIn, so a tile that is lost, doubled or left over from
 * an old record shows as a difference.
 */
using System.Text.Json;
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;
using Varnhold.Game.UI;

namespace Varnhold.Tests;

public sealed class CardsTabTests
{
    private const string Dagger = "thorn-dagger";

    [Fact]
    public void TenCardsCostTheirPriceAndEachOwnedCardGetsOneTile()
    {
        // 1050 gems pay for exactly one purchase of ten and one of a single card: the button for
        // ten goes dead after the first, and the total is 0 after the second.
        using var game = HeadlessGame.Start(Journeys.Veteran(static record => record.gems = 1050));
        game.TapThrough("Cards tab");
        Assert.True(game.Shows("Empty collection"));

        game.TapThrough("Buy 10 cards");
        Assert.Equal(10, TilesIn(game, "New tiles").Count);
        game.TapThrough("Continue");
        Assert.False(game.Find<Button>("Buy 10 cards").Interactable);

        game.TapThrough("Buy 1 card");
        Assert.True(game.Shows("New Card"));
        Assert.Single(TilesIn(game, "New tiles"));
        Assert.Equal(0, DataManager.Me.GetGems());
        Assert.Equal(OwnedIds(), TilesIn(game, "Tiles"));
        Assert.True(game.Shows("6/10") && !game.Shows("Empty collection"));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void AnUpgradeFromAmongTheNewCardsShowsEverywhere()
    {
        using var game = HeadlessGame.Start(Owning(new(Dagger) { NumBought = 2 }));
        game.TapThrough("Cards tab");
        // The popup is opened by a call with a chosen card, because a purchase would not guarantee
        // that the dagger is among the new ones.
        UIMainMenu.Me.CardsScreen.ShowCardNewSummonedPopup([GameDataManager.Me.GetCardById(Dagger)]);
        game.Run(1);

        game.TapThrough($"New tiles/{Dagger} card", "Upgrade card");

        // The new level must be shown in three places at once and the old one in none, so a view
        // that was not refreshed fails here. Two copies pay for one upgrade, after which the
        // button goes dead.
        Assert.Equal(3, game.ShownTexts.Count(static text => text == "Level 2"));
        Assert.DoesNotContain("Level 1", game.ShownTexts);
        var totals = UIMainMenu.Me.CardsScreen.GlobalStatsBar;
        Assert.Equal($"{CardManager.Me.TotalAttackMultiplier:F2}x", totals.AttackPowerText.Text);
        Assert.False(game.Find<Button>("Upgrade card").Interactable);
        Assert.Empty(game.Errors);

        // The details lie over the new cards, and a single press has to close both.
        game.PressBack();
        Assert.False(game.Shows("Card details popup") || game.Shows("New cards popup"));
    }

    [Fact]
    public void ACardAtTheHighestLevelKeepsItsCopies()
    {
        using var game = HeadlessGame.Start(Owning(new(Dagger) { Level = C.MAX_CARD_LEVEL, NumBought = 7 }));

        game.TapThrough("Cards tab", $"{Dagger} card", "Upgrade card");
        // The second attempt goes round the button, so the limit must hold in the upgrade itself
        // and not just in the button's state.
        UIMainMenu.Me.CardsScreen.UpgradeCard(Dagger);

        Assert.False(game.Find<Button>("Upgrade card").Interactable);
        Assert.Equal(7, CardManager.Me.GetPlayerCardById(Dagger)?.NumBought);
    }

    [Fact]
    public void TheArrowOfATileThatWasMadeOutOfSightBobs()
    {
        using var game = HeadlessGame.Start(Owning(new(Dagger) { NumBought = 2 }));

        game.TapThrough("Cards tab");

        // An arrow that had never started to move would still be at 0, below the range.
        Assert.InRange(game.Find("Tiles/upgrade").LocalPosition.Y, 0.1f, 4);
    }

    [Fact]
    public void TheChancesAreBrowsedWithoutWrapping()
    {
        using var game = HeadlessGame.Start(Journeys.Veteran(static record => record.summoningLevel = 19));

        // From level 19 the first press leads to 20 and the second must stay there.
        game.TapThrough("Cards tab", "Summoning level", "Next level", "Next level");
        Assert.True(game.Shows("Level 20") && game.Shows("50.0%") && game.Shows("5.0%"));

        // Reopening starts again from the player's own level 19, not from the 20 last looked at,
        // so one step back gives 18.
        game.TapThrough("Chances popup/Close", "Summoning level", "Previous level");
        Assert.True(game.Shows("Level 18"));
    }

    [Fact]
    public void EveryCardHasATileThatCanBeScrolledToAndOpened()
    {
        using var game = HeadlessGame.Start(Journeys.Veteran());
        game.ReachMenu();
        CardManager.Me.DebugPurchaseAllCards();
        game.TapThrough("Cards tab");
        var last = GameDataManager.Me.CardDataList[^1];

        // The list is dragged up several times so that the last card, which starts furthest down,
        // can be tapped.
        for (int flick = 0; flick < 6; flick++)
            game.Drag(game.Find("Card list"), new Vector2(0, 400));
        game.TapThrough($"{last.Id} card");

        // The comparison is in order, so the tiles must follow the order of the card data as well
        // as be complete.
        Assert.Equal(GameDataManager.Me.CardDataList.Select(static card => card.Id), TilesIn(game, "Tiles"));
        Assert.Contains(last.Description, game.ShownTexts);
    }

    [Fact]
    public void TheTilesOfAReplacedRecordGoAlsoAfterARestart()
    {
        using var game = HeadlessGame.Start(Owning(new(Dagger)));
        // Visiting the tab first makes the dagger's tile, without which there would be nothing old
        // to clear away.
        game.TapThrough("Cards tab", "Battle tab");
        var cloudRecord = new GameData { tutorialStage = (int)TutorialStep.Completed, playerCards = [new("honey-pot")] };

        DataManager.Me.SetSaveDataJson(JsonSerializer.Serialize(cloudRecord));
        // Going back to Init runs the start-up again within the same game, so objects made for the
        // old record are still there unless they are cleared.
        GameStateManager.Me.ChangeState(GameState.Init);
        game.Run(3);
        game.TapThrough("Cards tab");

        Assert.Equal(["honey-pot"], TilesIn(game, "Tiles"));
    }

    [Fact]
    public void ARestartFromAnotherSavedRecordShowsOnlyItsCardsAndWarnsOfNone()
    {
        using var game = HeadlessGame.Start(Owning(new(Dagger)));
        game.TapThrough("Cards tab", "Battle tab");
        var saved = new GameData { tutorialStage = (int)TutorialStep.Completed, playerCards = [new("honey-pot")] };

        // Here the stored save is replaced behind the running game's back, and the restart has to
        // pick it up, whereas the test above hands the record to the live DataManager.
        DataManager.DebugSetSaveDataStatic(JsonSerializer.Serialize(saved));
        GameStateManager.Me.ChangeState(GameState.Init);
        game.Run(3);
        game.TapThrough("Cards tab");

        Assert.Equal(["honey-pot"], TilesIn(game, "Tiles"));
        Assert.Empty(game.Warnings);
    }

    [Fact]
    public void SlowTemplatesNeitherLoseNorDoubleATile()
    {
        var options = Owning(new(Dagger));
        using var game = HeadlessGame.Start(
            options with { Assets = static assets => new UnreliableAssets(assets) { Slow = { ["Cards/"] = 400 } } });

        game.TapThrough("Cards tab", "Buy 10 cards", "Continue");
        // The reset and the next purchase come while card templates may still be loading, so tiles
        // asked for before the reset can arrive after it. The long run lets them all come in
        // before the count.
        UIMainMenu.Me.CardsScreen.ResetCardsUI();
        game.TapThrough("Buy 1 card");
        game.Run(10);

        Assert.Equal(OwnedIds(), TilesIn(game, "Tiles"));
        Assert.Single(TilesIn(game, "New tiles"));
    }

    private static HeadlessOptions Owning(PlayerCardData card) => Journeys.Veteran(record => record.playerCards = [card]);

    private static IEnumerable<string?> OwnedIds() => CardManager.Me.GetPlayerCards().Select(static card => card.CardId);

    /// <summary>
    /// Gives the card ids in the order of the list's children, with repeats kept, so a doubled tile
    /// makes the comparison fail.
    /// </summary>
    private static List<string?> TilesIn(HeadlessGame game, string list) =>
        [.. game.Find(list).Children.Select(static tile => tile.RequireComponent<UICardItem>().GetCardId())];
}
