using Varnhold.Game.Foundation;

namespace Varnhold.Game.Gameplay;

/// <summary>The player's collection of cards. The list is the saved record's own, so a change to it changes the record.</summary>
public sealed partial class CardManager() : Singleton<CardManager>(DuplicateRule.DestroySilently)
{
    private const int MostCopiesPerUpgrade = 5;
    private const double PreloadDelay = 0.2;
    private const int PreloadsPerFrame = 5;

    private int summoningLevel;
    private int totalCardsBought;
    private int cardsInCurrentLevel;
    private List<PlayerCardData> playerCards = [];
    private Routine? preload;

    public bool IsInitialized { get; private set; }

    /// <summary>Takes up the live record's cards. It must run again whenever that record is replaced.</summary>
    public void Initialize()
    {
        IsInitialized = true;
        ClearDictionariesAndLists();
        LoadCardData();
        CalculateMultipliers();
    }

    /// <summary>Loads the cards' pictures in the background, so that the cards tab opens with all of them there.</summary>
    public void PreloadCards()
    {
        preload?.Stop();
        preload = StartRoutine(PreloadTemplates());
    }

    public List<PlayerCardData> GetPlayerCards() => playerCards;

    public PlayerCardData? GetPlayerCardById(string? cardId)
    {
        foreach (var card in playerCards)
        {
            if (card.CardId == cardId)
                return card;
        }

        return null;
    }

    public bool HasCard(string? cardId) => GetPlayerCardById(cardId) is not null;

    /// <summary>Counts one bought card: the first copy joins the collection, later ones are saved up for upgrades.</summary>
    public void AddCard(string cardId)
    {
        totalCardsBought++;
        cardsInCurrentLevel++;
        UpdateSummoningLevel();

        if (GetPlayerCardById(cardId) is { } owned)
            owned.NumBought++;
        else
            playerCards.Add(new PlayerCardData(cardId));

        SaveCardData();
        CalculateMultipliers();
    }

    /// <summary>The copies that the next level costs; 0 for a card that is not owned.</summary>
    public int GetCardsRequiredForNextLevel(string? cardId) => GetPlayerCardById(cardId) is { } card ? CopiesToUpgrade(card) : 0;

    public bool CanUpgradeCard(string? cardId) => GetPlayerCardById(cardId) is { } card && CanUpgrade(card);

    public bool UpgradeCard(string? cardId)
    {
        if (GetPlayerCardById(cardId) is not { } card || !CanUpgrade(card))
            return false;

        card.NumBought -= CopiesToUpgrade(card);
        card.Level = Math.Max(1, card.Level + 1);
        SaveCardData();
        CalculateMultipliers();
        return true;
    }

    private static int CopiesToUpgrade(PlayerCardData card) => Math.Clamp(card.Level, 1, MostCopiesPerUpgrade - 1) + 1;

    private static bool CanUpgrade(PlayerCardData card) =>
        card.Level < C.MAX_CARD_LEVEL && card.NumBought >= CopiesToUpgrade(card);

    private static IEnumerator<Wait> PreloadTemplates()
    {
        yield return Wait.RealSeconds(PreloadDelay);

        HashSet<string> requested = [];
        foreach (var (i, card) in GameDataManager.Me.CardDataList.Index())
        {
            if (i > 0 && i % PreloadsPerFrame == 0)
                yield return Wait.Frame;

            if (!string.IsNullOrEmpty(card.PrefabPath) && requested.Add(card.PrefabPath))
                ObjectPoolManager.Me.Preload(card.PrefabPath).Forget();
        }
    }

    private void LoadCardData()
    {
        var data = DataManager.Me;
        playerCards = data.GetPlayerCards();
        summoningLevel = data.GetSummoningLevel();
        totalCardsBought = data.GetTotalCardsBought();
        cardsInCurrentLevel = data.GetCardsInCurrentLevel();
    }

    private void SaveCardData()
    {
        var data = DataManager.Me;
        data.SetSummoningLevel(summoningLevel);
        data.SetTotalCardsBought(totalCardsBought);
        data.SetCardsInCurrentLevel(cardsInCurrentLevel);
        data.SetPlayerCards(playerCards);
    }
}
