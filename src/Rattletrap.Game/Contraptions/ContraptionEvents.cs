namespace Rattletrap.Game.Contraptions;

/// <summary>The player has begun to drag a part out of the part list.</summary>
public readonly record struct DragStartedEvent(BasePart.PartType partType) : EventManager.Event;

/// <summary>Sent in every frame of a drag, with the pointer's place in the world.</summary>
public readonly record struct DraggingPartEvent(BasePart.PartType partType, Vector3 position) : EventManager.Event;

/// <summary>A part has been put on the build grid.</summary>
public readonly record struct PartPlacedEvent(BasePart.PartType partType, Vector3 position) : EventManager.Event;

/// <summary>A part has been picked up from the build grid.</summary>
public readonly record struct PartRemovedEvent(BasePart.PartType partType, Vector3 position) : EventManager.Event;

/// <summary>Tells how many parts of a type the player can still place.</summary>
public readonly record struct PartCountChanged(BasePart.PartType partType, int count) : EventManager.Event;

/// <summary>The gadget button of a group of parts has been pressed.</summary>
public readonly record struct GadgetControlEvent(BasePart.PartType partType, BasePart.Direction direction) : EventManager.Event;
