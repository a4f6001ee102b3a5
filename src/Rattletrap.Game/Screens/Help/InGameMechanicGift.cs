namespace Rattletrap.Game.Screens;

/// <summary>Shows a sponsor's picture, and gives one of the power-ups that the level allows for it.</summary>
public sealed class InGameMechanicGift : MechanicScreen
{
    const string NarrowLetteringLocale = "ja-JP";
    const float NarrowLetteringSize = 0.8f;

    /// <summary>The picture covers at least this much of the HUD.</summary>
    static readonly Vector2 s_pictureArea = new(11.5f, 6.75f);

    public SceneObject superGlueButton = null!;
    public SceneObject turboChargeButton = null!;
    public SceneObject superMagnetButton = null!;
    public UnmanagedSprite m_sprite = null!;

    Texture? m_texture;

    public void OnGiftButtonPressed() => AdvertisementHandler.OnRewardNativeClick();

    protected override void OnWake()
    {
        if (Localizer.Instance.CurrentLocale == NarrowLetteringLocale)
            Owner.FindChildRecursively("FreeGiftFrom")?.Require<TextGraphic>().Size = NarrowLetteringSize;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        List<Gift> gifts =
        [
            new(superGlueButton, Level.m_SuperGlueAllowed, GameProgress.AddSuperGlue),
            new(turboChargeButton, Level.m_TurboChargeAllowed, GameProgress.AddTurboCharge),
            new(superMagnetButton, Level.m_SuperMagnetAllowed, GameProgress.AddSuperMagnet),
        ];
        gifts.ForEach(gift => gift.Picture.SetActive(false));
        gifts.RemoveAll(gift => !gift.IsAllowed);
        if (AdvertisementHandler.ShowRewardNative() && gifts.Count > 0 && AdvertisementHandler.GetRewardNativeTexture() is { } picture)
        {
            GiveGift(Dice.Pick(gifts));
            SetTexture(picture);
        }
        else
        {
            StartRoutine(CloseUnseen());
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        AdvertisementHandler.HideRewardNative();
    }

    static void GiveGift(Gift gift)
    {
        gift.Picture.SetActive(true);
        gift.AddToStock(1);
    }

    void SetTexture(Texture picture)
    {
        m_texture = picture;
        m_sprite.Owner.Require<MeshGraphic>().SharedMaterial = new Material { Texture = picture };
        OnFrame();
    }

    /// <summary>The sprite measures its picture afresh in every frame, and the picture keeps its share of the HUD.</summary>
    protected override void OnFrame()
    {
        if (m_texture is not { } picture)
            return;
        m_sprite.ResetSize();
        Vector2 fit = s_pictureArea / (new Vector2(picture.Width, picture.Height) * ReferenceScreen.CameraScale);
        m_sprite.Owner.LocalScale = new Vector3(new Vector2(MathF.Max(fit.X, fit.Y)), 1);
    }

    /// <summary>Waits until everybody has heard of the state that opened the screen, or some would hear of it last.</summary>
    IEnumerator<Wait> CloseUnseen()
    {
        yield return Wait.EndOfFrame;
        SendClose();
    }

    sealed record Gift(SceneObject Picture, bool IsAllowed, Action<int> AddToStock);
}
