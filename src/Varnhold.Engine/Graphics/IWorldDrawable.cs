namespace Varnhold.Engine.Graphics;

/// <summary>Something in the world that is drawn in its sorted turn.</summary>
internal interface IWorldDrawable
{
    string SortingLayer { get; }

    int SortingOrder { get; }

    void Draw(DrawList list, in Matrix3x2 toScreen);
}
