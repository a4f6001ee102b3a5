namespace Rattletrap.Game.Screens;

/// <summary>The button of a race part that is still locked; a press only rattles the lock and the stars that it asks for.</summary>
public sealed class UnavailablePartButton : Widget
{
    protected override void OnInput(InputEvent input)
    {
        if (input.type != InputEvent.EventType.Press)
            return;
        foreach (SceneObject child in Owner.Children)
        {
            if (child.Get<ClipPlayer>() is { IsPlaying: false } refusal)
                refusal.Play();
        }
    }
}
