/*
 * Flattens the object tree into two parallel lists: entries holds each drawable with its screen
 * matrix, keys its packed place in the drawing order. DrawWorld empties both, has Collect fill
 * them, sorts only the keys and finds each entry again through the key's low bits. Canvases follow
 * in child order, so they cover the world.
 */
using System.Runtime.InteropServices;

namespace Varnhold.Engine.Graphics;

/// <summary>Turns the scene into a draw list: the world in sorted order, then the screen canvases.</summary>
internal sealed class SceneDrawer(IReadOnlyList<string> sortingLayers)
{
    // A sort key holds, from its highest bits down: layer, order, depth, and the index of the entry.
    private const int IndexBits = 20;
    private const int DepthBits = 20;
    private const int OrderBits = 16;
    /// <summary>
    /// With 20 bits, this tells apart heights within about 128 units of zero; beyond that, depths
    /// clamp and tie.
    /// </summary>
    private const float DepthStepsPerUnit = 4096;

    private readonly string[] layers = [.. sortingLayers];
    private readonly List<(IWorldDrawable Drawable, Matrix3x2 ToScreen)> entries = [];
    private readonly List<long> keys = [];

    public void Draw(SceneObject root, DrawList list)
    {
        list.Reset();
        if (Camera.Main is { } camera)
            DrawWorld(root, camera.WorldToScreen, list);

        foreach (var top in root.Children.AsSpan())
        {
            if (top is Canvas { Active: true } canvas)
                canvas.DrawTree(list, canvas.ToParent, opacity: 1);
        }
    }

    /// <summary>
    /// Moves zero to the middle of the range, so negative values still sort first as unsigned bits:
    /// in 16 bits, -1 becomes 32767 and 0 becomes 32768.
    /// </summary>
    private static long Centered(float value, int bits) => (long)Math.Clamp(value + (1 << (bits - 1)), 0, (1 << bits) - 1);

    private void DrawWorld(SceneObject root, in Matrix3x2 worldToScreen, DrawList list)
    {
        entries.Clear();
        keys.Clear();
        foreach (var top in root.Children.AsSpan())
        {
            if (top.Active && top is not Canvas)
                Collect(top, worldToScreen, Centered(-top.LocalPosition.Y * DepthStepsPerUnit, DepthBits));
        }

        // The index makes each key unique, so ties in layer, order and depth keep tree order even
        // though this sort is unstable.
        CollectionsMarshal.AsSpan(keys).Sort();
        foreach (long key in keys)
        {
            var (drawable, toScreen) = entries[(int)(key & ((1 << IndexBits) - 1))];
            drawable.Draw(list, toScreen);
        }
    }

    private void Collect(SceneObject node, in Matrix3x2 parentToScreen, long depth)
    {
        var toScreen = node.ToParent * parentToScreen;
        if (node.Drawable is { } drawable)
        {
            long rank = (LayerOf(drawable) << OrderBits) | Centered(drawable.SortingOrder, OrderBits);
            keys.Add((((rank << DepthBits) | depth) << IndexBits) + entries.Count);
            entries.Add((drawable, toScreen));
        }

        // Widgets draw their own children.
        if (node is WorldCanvas)
            return;

        foreach (var child in node.Children.AsSpan())
        {
            if (child.Active)
                Collect(child, toScreen, depth);
        }
    }

    private long LayerOf(IWorldDrawable drawable)
    {
        // The position in the list is the rank, so layers named earlier are drawn further back.
        int layer = layers.AsSpan().IndexOf(drawable.SortingLayer);
        return layer >= 0 ? layer : throw new InvalidOperationException($"There is no sorting layer '{drawable.SortingLayer}'.");
    }
}
