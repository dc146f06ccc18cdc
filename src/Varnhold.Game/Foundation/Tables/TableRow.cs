/*
 * Splits one table line into fields and converts them on demand. The Try methods report bad text
 * as false, while the others throw a FormatException that the table loader turns into an error
 * with a line number.
 */
using System.Globalization;

namespace Varnhold.Game.Foundation;

/// <summary>The fields of a line, read alike in every culture. A bad one throws <see cref="FormatException"/>.</summary>
internal readonly struct TableRow(string line)
{
    private const char CommentMark = '#';

    /// <summary>
    /// Trims only the ends of the line; spaces around inner separators stay in the fields.
    /// </summary>
    private readonly string[] fields = line.Trim().Split(GameDataManager.SEPARATOR);

    public string Id => fields[0];

    public int FieldCount => fields.Length;

    /// <summary>
    /// Split returns at least one field, so Id exists even for a blank line.
    /// </summary>
    public bool IsBlankOrComment => Id is "" or [CommentMark, ..];

    public string this[int column] =>
        column < fields.Length ? fields[column] : throw new FormatException($"Column {column + 1} is missing.");

    public static bool TryParseInteger(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// Parsing accepts "NaN" and "Infinity", so the finite check is what keeps them out.
    /// </summary>
    public static bool TryParseNumber<T>(string text, out T value) where T : struct, IFloatingPoint<T> =>
        T.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && T.IsFinite(value);

    public static int ParseInteger(string text) =>
        TryParseInteger(text, out int value) ? value : throw new FormatException($"'{text}' is not a whole number.");

    public int Integer(int column) => ParseInteger(this[column]);

    public T Number<T>(int column) where T : struct, IFloatingPoint<T> =>
        TryParseNumber(this[column], out T value) ? value : throw new FormatException($"'{this[column]}' is not a number.");

    public string[] List(int column) => this[column].Split(GameDataManager.LIST_SEPARATOR);
}
