namespace Varnhold.Desktop;

/// <summary>Pictures that are needed together, such as a world's. While one is drawn, all keep their textures.</summary>
internal sealed class PictureFamily
{
    public long LastUsedFrame { get; set; }

    /// <summary>Those that made room for others. All are painted again as soon as one is wanted.</summary>
    public HashSet<Raster> Dropped { get; } = [];
}
