namespace Varnhold.Game.Foundation;

/// <summary>A card that the player owns.</summary>
public sealed class PlayerCardData(string cardId)
{
    public string CardId { get; } = cardId;

    public int Level { get; set; } = 1;

    /// <summary>The further copies that have not been spent on an upgrade yet.</summary>
    public int NumBought { get; set; }

    public override string ToString() => $"CardId: {CardId}, Level: {Level}, NumBought: {NumBought}";
}
