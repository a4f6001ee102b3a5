/*
 * Declares one event for each build aid. They share the shape of a single count but stay separate
 * types, so listeners can tell them apart.
 */
namespace Rattletrap.Game.Screens;

public sealed partial class InGameBuildMenu
{
    public readonly record struct AutoBuildEvent(int count) : EventManager.Event;
    public readonly record struct ApplySuperGlueEvent(int count) : EventManager.Event;
    public readonly record struct ApplySuperMagnetEvent(int count) : EventManager.Event;
    public readonly record struct ApplyTurboChargeEvent(int count) : EventManager.Event;
}
