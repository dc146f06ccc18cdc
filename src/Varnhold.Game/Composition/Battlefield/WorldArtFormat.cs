/*
 * Sets the rules by which world.json becomes a WorldArt: unknown members, missing required values
 * and nulls where none are allowed raise errors. Two converters read points and colours from their
 * short written forms. WorldArt's Parse starts the reading through the generated metadata.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Varnhold.Game.Composition;

/// <summary>Reads a <see cref="WorldArt"/> strictly, so that a slip in the file is an error and not a missing limb.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    GenerationMode = JsonSourceGenerationMode.Metadata,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true,
    UseStringEnumConverter = true,
    Converters = [typeof(PointReader), typeof(ColorReader)])]
[JsonSerializable(typeof(WorldArt))]
[JsonSerializable(typeof(float[]))]
internal sealed partial class WorldArtFormat : JsonSerializerContext
{
    /// <summary>
    /// Shared by both converters, so that neither has to deal with writing.
    /// </summary>
    private abstract class Reader<T> : JsonConverter<T>
    {
        public sealed override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            throw new NotSupportedException("A world's art is only ever read.");
    }

    /// <summary>Turns art units with y downwards into world units with y upwards.</summary>
    private sealed class PointReader : Reader<Vector2>
    {
        /// <summary>
        /// [30, -60] becomes (30, 60) divided by the art units in a world unit. This covers places,
        /// hands and velocities, but not plain numbers such as a rig's shadow, which callers must
        /// divide themselves. A null or an array of another length fails the pattern and throws.
        /// </summary>
        public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            JsonSerializer.Deserialize(ref reader, Default.SingleArray) is [var x, var y]
                ? new Vector2(x, -y) / Art.UnitsPerWorldUnit
                : throw new JsonException("A point is two numbers.");
    }

    private sealed class ColorReader : Reader<Color>
    {
        /// <summary>
        /// Text that does not parse stops the reading instead of falling back to a default colour.
        /// </summary>
        public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            Engine.Graphics.Color.TryParse(reader.GetString(), out var color)
                ? color
                : throw new JsonException("A colour is written #rrggbb.");
    }
}
