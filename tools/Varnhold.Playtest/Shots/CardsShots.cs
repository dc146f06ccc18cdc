/*
 * Opens the cards tab on a prepared record and taps on to a card, a purchase or an information
 * popup. Collector builds the shots that own cards, and Collection supplies those cards, also to
 * the upgrades shots.
 */
using Varnhold.Game.Foundation;

namespace Varnhold.Playtest;

/// <summary>The cards tab and its popups.</summary>
internal sealed class CardsShots : IShotList
{
    /// <summary>
    /// The position in this list sets the number of copies, as i * (i + 1) * level / 9 in whole
    /// numbers. At level 3 the first two cards get 0, the third 6 * 3 / 9 = 2 and the last 110 * 3
    /// / 9 = 36.
    /// </summary>
    private static readonly string[] Owned =
    [
        "war-drum", "thorn-dagger", "varn-crown", "aurora-cloak", "woolly-mitten", "honey-pot",
        "sunfire-blade", "reed-blowpipe", "magma-hammer", "elder-seed", "star-orrery",
    ];

    public IEnumerable<Shot> Shots =>
    [
        new("cards-empty", static game => game.TapThrough("Cards tab")) { Options = Journeys.Veteran() },
        Collector("cards", level: 3),
        Collector("cards-longest", level: C.MAX_CARD_LEVEL),
        Collector("cards-details", level: 3, "aurora-cloak card"),
        Collector("cards-details-longest", level: C.MAX_CARD_LEVEL, "varn-crown card"),
        Collector("cards-new-one", level: 3, "Buy 1 card"),
        Collector("cards-new-ten", level: 3, "Buy 10 cards"),
        Collector("cards-chances", level: 3, "Summoning level"),
        Collector("cards-totals", level: 3, "Cards screen/Totals"),
    ];

    /// <summary>Cards of every rarity, with ever more copies.</summary>
    public static List<PlayerCardData> Collection(int level) =>
        [.. Owned.Select((id, i) => new PlayerCardData(id) { Level = level, NumBought = i * (i + 1) * level / 9 })];

    /// <summary>
    /// The taps follow the one on the cards tab, in the order given; without any, the picture shows
    /// the tab itself.
    /// </summary>
    private static Shot Collector(string name, int level, params string[] taps) =>
        new(name, game => game.TapThrough(["Cards tab", .. taps]))
        {
            Options = Journeys.Veteran(record =>
            {
                (record.summoningLevel, record.totalCardsBought, record.cardsInCurrentLevel) = (14, 480, 25);
                record.playerCards = Collection(level);
            }),
        };
}
