/*
 * Keeps the list of card tiles in step with the player's collection and fits the list to the
 * screen's shape. RefreshCardList first updates the tiles there are, then adds the missing ones,
 * waiting for a template for each. The flag isRefreshingCardList lets one refresh run at a time.
 * DestroyTiles empties the list and raises listGeneration, which a waiting refresh compares with
 * the number it started with to learn that it has to stop.
 */
using Varnhold.Game.Foundation;
using Varnhold.Game.Gameplay;

namespace Varnhold.Game.UI;

public sealed partial class UIMainCardsScreen
{
    private const float SquatRatio = 4f / 3;
    private const float TallRatio = 13f / 6;

    // The list's lower and upper edge, as shares of the screen's height.
    private static readonly Vector2 SquatListSpan = new(0.44f, 0.78f);
    private static readonly Vector2 TallListSpan = new(0.34f, 0.83f);

    private readonly List<SceneObject> cardItemInstances = [];
    private bool isRefreshingCardList;

    /// <summary>Counts the rebuilds, so that a refresh that was waiting for a template can tell it has been overtaken.</summary>
    private int listGeneration;

    /// <summary>The collection that the tiles show. Another record, from the file or the cloud, brings another.</summary>
    private List<PlayerCardData>? tiledCollection;

    public required Widget CardsScrollViewRectTransform { get; init; }

    public required SceneObject cardListContainer { get; init; }

    /// <summary>Shown in place of the tiles while no card is owned.</summary>
    public required SceneObject EmptyCollectionGo { get; init; }

    /// <summary>
    /// Paired with OnDisable, so that a disabled screen is not called and enabling it again does
    /// not subscribe it twice.
    /// </summary>
    protected override void OnEnable() => Screen.Resized += SetCardsScrollViewYAnchors;

    protected override void OnDisable() => Screen.Resized -= SetCardsScrollViewYAnchors;

    private void SetCardsScrollViewYAnchors()
    {
        float ratio = (float)Screen.Height / Screen.Width;
        // Blends between the two spans by the screen's shape, clamped at both ends. A 16:9
        // portrait screen has a ratio of 1.78, which lies 0.53 of the way, so the list runs from
        // about 0.39 to 0.81 of the height.
        var span = Vector2.Lerp(SquatListSpan, TallListSpan, Math.Clamp((ratio - SquatRatio) / (TallRatio - SquatRatio), 0, 1));
        var view = CardsScrollViewRectTransform;
        view.AnchorMin = view.AnchorMin with { Y = span.X };
        view.AnchorMax = view.AnchorMax with { Y = span.Y };
        view.AnchoredPosition = view.AnchoredPosition with { Y = 0 };
    }

    private void DestroyTiles()
    {
        cardItemInstances.Clear();
        // Freed here because a refresh that is still waiting will find its generation outdated and
        // leave the flag alone.
        isRefreshingCardList = false;
        listGeneration++;
        cardListContainer.DestroyChildren();
    }

    private async Task RefreshCardList()
    {
        // Lists compare by reference, so cards added to the same list keep the tiles, and only
        // another list object discards them. The first refresh also passes here, as no collection
        // is noted yet.
        if (CardManager.Me.GetPlayerCards() is var current && current != tiledCollection)
        {
            DestroyTiles();
            tiledCollection = current;
        }

        // Comes after the check above, because DestroyTiles frees the flag: a new collection is
        // therefore not turned away on account of the old one's refresh.
        if (isRefreshingCardList)
        {
            Log.Info("Card list refresh already in progress. Skipping this request.");
            return;
        }

        isRefreshingCardList = true;
        int generation = listGeneration;
        try
        {
            var collection = CardManager.Me.GetPlayerCards();
            EmptyCollectionGo.Active = collection.Count == 0;
            // The argument is evaluated before the call, so the existing tiles are up to date
            // before any template is waited for.
            await AddMissingTiles(collection, UpdateExistingTiles(), generation);
        }
        finally
        {
            // An overtaken refresh must not free the flag, which by now may belong to a newer one.
            if (generation == listGeneration)
                isRefreshingCardList = false;
        }
    }

    /// <returns>The ids of the cards that have a tile.</returns>
    private HashSet<string> UpdateExistingTiles()
    {
        HashSet<string> updated = [];
        foreach (var tile in cardItemInstances.Where(static tile => tile.Exists()))
        {
            if (tile.GetComponent<UICardItem>() is not { } item)
            {
                Log.Warning("UICardItem component not found on card item. Skipping update.");
            }
            else if (CardManager.Me.GetPlayerCardById(item.GetCardId()) is not { } entry)
            {
                Log.Warning(
                    $"Card {item.GetCardId()} not found in player collection but UI element exists. This shouldn't happen.");
            }
            else
            {
                item.Initialize(GameDataManager.Me.GetCardById(entry.CardId), entry);
                updated.Add(entry.CardId);
            }
        }

        return updated;
    }

    private async Task AddMissingTiles(List<PlayerCardData> collection, HashSet<string> idsWithTile, int generation)
    {
        // By index, because cards may be bought while a template loads.
        for (int i = 0; i < collection.Count; i++)
        {
            var entry = collection[i];
            // Add gives false for an id that has a tile or has already come up in this run, which
            // keeps it to one tile per id.
            if (!idsWithTile.Add(entry.CardId))
                continue;

            var card = GameDataManager.Me.GetCardById(entry.CardId);
            var tile = await CardTiles.Create(card, cardListContainer);
            // The list was emptied during the wait. This tile may have been copied in after that,
            // so it is destroyed here instead of joining the new list.
            if (generation != listGeneration)
            {
                tile?.Destroy();
                return;
            }

            // The id stays in the set, so this run does not try the card again. The next refresh
            // can, since it builds its set from the tiles.
            if (tile is null)
                continue;

            cardItemInstances.Add(tile);
            CardTiles.SetupCardItem(tile, card, entry);
        }
    }
}
