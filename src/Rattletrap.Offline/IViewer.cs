namespace Rattletrap.Offline;

/// <summary>What the player can press in the viewer.</summary>
public enum ViewerButton { Close, Picture, Previous, Next }

/// <summary>A rectangle in fractions of the screen, from its lower left.</summary>
public readonly record struct ViewerArea(float X, float Y, float Width, float Height);

/// <summary>The overlay that the game lends this library, which cannot draw. Presses go to <see cref="Theatre.Press"/>.</summary>
public interface IViewer
{
    /// <param name="area">Without one, the viewer takes the whole screen and all input.</param>
    void Open(ViewerArea? area, bool hasArrows);

    /// <param name="picture">A name in the catalogue.</param>
    /// <param name="progress">How far a clip has run, from 0 to 1; null for a still picture.</param>
    void Show(string picture, float? progress);

    void Close();
}
