namespace Rattletrap.Game.Menus;

// The two groups of buttons that slide out of the lower corners.
public sealed partial class MainMenu
{
    public SceneObject m_socialButton = null!;

    bool bSocialButtonsOut;
    bool bInfoButtonsOut;

    ClipPlayer InfoGroup => Below("InfoButtons").Require<ClipPlayer>();

    ClipPlayer SocialGroup => m_socialButton.Require<ClipPlayer>();

    ClipPlayer SocialHandle => m_socialButton.Child("BackgroundSocialBtn").Require<ClipPlayer>();

    public void SocialButtonPressed() => Slide(SocialGroup, SocialHandle, ref bSocialButtonsOut);

    public void InfoButtonPressed() => Slide(InfoGroup, Below("GearButton").Require<ClipPlayer>(), ref bInfoButtonsOut);

    /// <summary>Puts the social group back in without a show.</summary>
    public void SocialButtonReset()
    {
        bSocialButtonsOut = false;
        SocialGroup.Stop();
        SocialHandle.Stop();
        SocialHandle.Owner.Child("Arrow").LocalRotation = Quaternion.Identity;
    }

    static void Slide(ClipPlayer group, ClipPlayer handle, ref bool isOut)
    {
        if (group.IsPlaying)
            return;
        InitAnimationStates(isOut, handle[null], group[null]);
        handle.Play();
        group.Play();
        isOut = !isOut;
    }

    /// <summary>Readies clips to run from their start, or backward from their end.</summary>
    static void InitAnimationStates(bool reverse, params ReadOnlySpan<ClipState> states)
    {
        foreach (ClipState state in states)
            (state.Speed, state.Time) = reverse ? (-1, state.Length) : (1, 0);
    }
}
