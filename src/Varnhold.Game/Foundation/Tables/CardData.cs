/*
 * Turns one line of the card table into an immutable value. Read takes the columns by position; a
 * missing column or malformed number throws FormatException, which ends the load, while a bad
 * rarity is logged and becomes Common.
 */
namespace Varnhold.Game.Foundation;

/// <summary>A row of cards.csv: a collectible card at its first level.</summary>
public readonly record struct CardData(
    string? Id,
    double AttackMultiplier,
    double HealthMultiplier,
    string? PrefabPath,
    CardRarity Rarity,
    string? Name,
    string? Description,
    int ImgUISize)
{
    public string RarityString => Rarity.ToString();

    /// <summary>
    /// The file's column order differs from the record's, so the arguments are named. Rarity sits
    /// in column 4 but is read first.
    /// </summary>
    internal static CardData Read(TableRow row) => new(
        row.Id,
        Rarity: ReadRarity(row[4], row.Id),
        AttackMultiplier: row.Number<double>(1),
        HealthMultiplier: row.Number<double>(2),
        PrefabPath: row[3],
        Name: row[5],
        // The tables have no quoting, so a semicolon stands for a comma.
        Description: row[6].Replace(';', ','),
        ImgUISize: row.Integer(7));

    public override string ToString() =>
        $"Id: {Id}, AttackMultiplier: {AttackMultiplier}, HealthMultiplier: {HealthMultiplier}, " +
        $"PrefabPath: {PrefabPath}, Rarity: {Rarity}, Name: {Name}, Description: {Description}";

    private static CardRarity ReadRarity(string text, string cardId)
    {
        // An empty cell is a permitted way to write Common, so it gives no warning.
        if (text.Length == 0)
            return CardRarity.Common;

        // "2" gives Epic. "rare" fails to parse and "7" parses but has no member, so both warn and
        // fall through to Common.
        if (!TableRow.TryParseInteger(text, out int code))
            Log.Warning($"Could not parse rarity '{text}' for card {cardId}, defaulting to Common");
        else if (!Enum.IsDefined((CardRarity)code))
            Log.Warning($"Invalid rarity value '{code}' for card {cardId}, defaulting to Common");
        else
            return (CardRarity)code;

        return CardRarity.Common;
    }
}
