namespace Varnhold.Game.Foundation;

/// <summary>How rarely a card is drawn. The table holds the number.</summary>
public enum CardRarity
{
    Common = 0,
    Rare = 1,
    Epic = 2,
    Legendary = 3,
}
