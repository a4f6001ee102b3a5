/*
 * Fills the scroll list with the desserts in stock when the scene starts, then answers the drag
 * callbacks that the list's widgets send to this listener. StartDrag puts the boar in a waiting
 * mood, CancelDrag ends that, and Drop spawns a food object that carries its button and this
 * selector with it. OnFrame advances the girth and the clock, then reports the position of
 * whatever the small pig should watch: the mouse during a drag, otherwise the dropped dessert
 * while it exists. OnWake has to run before all this, since it fetches the list, the boar and both
 * cameras.
 */
using Expressions = Rattletrap.Game.Contraptions.Pig.Expressions;

namespace Rattletrap.Game.Menus;

/// <summary>Runs the feeding scene: lists the desserts in stock and drops the one that the player drags out.</summary>
public sealed partial class DessertSelector : Component, WidgetListener
{
    const float IconScale = 1.75f;
    const float FoodIconScale = 2.5f;
    const float FirstWhine = 1.5f;
    const float WhineInterval = 7;

    /// <summary>The small pig watches dragged parts; to him a dessert is as exciting as a balloon.</summary>
    const BasePart.PartType DraggedPart = BasePart.PartType.Balloon;

    public SceneObject m_dessertButtonTemplate = null!;
    public GameData m_gameData = null!;
    public SceneObject? m_FoodTemplate;
    public SceneObject m_menu = null!;

    ScrollList m_scrollList = null!;
    BigPig m_bigPig = null!;

    /// <summary>The list is seen through the one, the boar and the food through the other.</summary>
    Camera m_hudCam = null!, m_mainCam = null!;
    /// <summary>
    /// The face to go back to when the boar is not eating. SetDragging keeps it in step with the
    /// drag.
    /// </summary>
    Expressions m_defaultExpression;
    SceneObject? m_dessertInScene;
    bool m_draggingDessert;
    /// <summary>
    /// Seconds until the next whine. It runs down only while the boar wears the waiting face.
    /// </summary>
    float m_waitForFoodTimer;

    public static void SetButtonCount(Widget button, int count) => button.Owner.Child("PartCount").Write(FormattableString.Invariant($"{count}"));

    public static string GetBigPigTotalText() => FormattableString.Invariant($"{GameProgress.EatenDessertsCount()}");

    public void Select(Widget widget, object? target) { }

    public void StartDrag(Widget widget, object? target)
    {
        // This must come first, because the next call shows the default expression that it
        // chooses.
        SetDragging(true);
        ShowDefaultUnlessEating();
        // Each drag starts the wait afresh. If the boar keeps waiting, it whines after about 1.5
        // s, then at 8.5 s and 15.5 s.
        m_waitForFoodTimer = FirstWhine;
        EventManager.Send(new DragStartedEvent(DraggedPart));
    }

    public void CancelDrag(Widget widget, object? target)
    {
        SetDragging(false);
        ShowDefaultUnlessEating();
    }

    /// <summary>
    /// The position comes in the list camera's world, so it goes through screen pixels to reach the
    /// main camera's world. A drop outside the screen ends the drag but spawns nothing.
    /// </summary>
    public void Drop(Widget widget, Vector3 position, object? target)
    {
        SetDragging(false);
        Vector2 pixel = m_hudCam.WorldToScreen(position).XY();
        if (m_FoodTemplate is null || !new Rect(0, 0, Screen.Width, Screen.Height).Contains(pixel))
            return;

        // The food takes the boar's depth, so that both lie in the same plane.
        m_dessertInScene = Scene.Spawn(m_FoodTemplate, m_mainCam.ScreenToWorld(pixel).WithZ(m_bigPig.Owner.Position.Z), Quaternion.Identity);
        DessertFood food = m_dessertInScene.Require<DessertFood>();
        (food.m_DessertButton, food.m_DessertSelector) = (widget, this);
        SceneObject icon = Scene.Spawn(DessertOf(widget).m_iconTemplate, m_dessertInScene);
        icon.LocalPosition = -Vector3.UnitZ;
        icon.LocalScale = new Vector3(FoodIconScale, FoodIconScale, 1);
    }

    protected override void OnWake()
    {
        m_scrollList = m_menu.Child("ScrollList").Require<ScrollList>();
        m_scrollList.SetListener(this);
        m_bigPig = Scene.Find<BigPig>()!;
        (m_hudCam, m_mainCam) = (GuiManager.Instance.FindCamera()!, Camera.Main!);
        // The girth reached in earlier sessions; the initial scale serves when none is saved.
        m_CurGrowScale = GameProgress.GetFloat(ScaleKey, m_InitialScale);
        Girth = m_CurGrowScale;
    }

    protected override void OnStart()
    {
        // The bonus dessert is not among those that levels scatter, but it is stocked like them.
        foreach (Dessert dessert in m_gameData.m_desserts.Union([m_gameData.m_BonusDessert]).Select(template => template.Require<Dessert>()))
        {
            // A dessert with none in stock gets no entry. Union has already dropped repeats, so a
            // bonus dessert that is also in the main list appears once.
            if (GameProgress.DessertCount(dessert.saveId) is > 0 and var count)
                AddEntry(dessert, count);
        }
    }

    protected override void OnFrame()
    {
        AnimateGirth();
        PassTime();
        if (m_draggingDessert)
            WaitForFood();
        else if (m_dessertInScene.Exists())
            EventManager.Send(new DraggingPartEvent(DraggedPart, m_dessertInScene.Position));
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused)
            m_scrollList.ResetSelection();
    }

    /// <summary>
    /// Relies on AddEntry having stored the Dessert as the button's DragObject; a widget of another
    /// kind makes the cast throw.
    /// </summary>
    static Dessert DessertOf(Widget button) => (Dessert)((DraggableButton)button).DragObject!;

    void AddEntry(Dessert dessert, int count)
    {
        DraggableButton entry = Scene.Spawn(m_dessertButtonTemplate, m_scrollList.Owner).Require<DraggableButton>();
        // One icon serves both as the button's picture and as the template for the icon that
        // follows the pointer.
        SceneObject icon = entry.Owner.AddIcon(dessert.m_iconTemplate, new Vector3(0, 0, -0.1f), IconScale);
        (entry.Icon, entry.DragIconTemplate, entry.DragIconScale, entry.DragObject) = (icon, icon, IconScale, dessert);
        entry.Owner.Name = dessert.saveId + "Button";
        SetButtonCount(entry, count);
        m_scrollList.AddButton(entry);
    }

    void SetDragging(bool dragging)
    {
        SetIdle(!dragging);
        m_draggingDessert = m_bigPig.followMouse = dragging;
        m_defaultExpression = dragging ? Expressions.WaitForFood : Expressions.Normal;
    }

    void ShowDefaultUnlessEating()
    {
        if (!isEating)
            m_bigPig.SetExpression(m_defaultExpression);
    }

    void WaitForFood()
    {
        EventManager.Send(new DraggingPartEvent(DraggedPart, m_mainCam.ScreenToWorld(Controls.MousePosition).WithZ(0)));
        // A boar that has gone back to its normal face in mid-drag is made to wait again. Any
        // other face, such as eating, holds the countdown where it is instead of resetting it.
        if (m_bigPig.CurrentExpression == Expressions.Normal)
            m_bigPig.SetExpression(Expressions.WaitForFood);
        if (m_bigPig.CurrentExpression != Expressions.WaitForFood)
            return;
        m_waitForFoodTimer -= Clock.DeltaTime;
        if (m_waitForFoodTimer > 0)
            return;
        m_waitForFoodTimer = WhineInterval;
        PlayBigPigExpressionAudioEffect(Expressions.WaitForFood);
    }
}
