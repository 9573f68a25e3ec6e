namespace OV;

/// <summary>How the player may choose an arrow.</summary>
public enum ArrowPromptType
{
    KeyOnly,
    ClickOnly,
    KeyAndClick,
}

/// <summary>A direction on the screen.</summary>
public enum OV_Direction
{
    None,
    Up,
    Down,
    Left,
    Right,
}

/// <summary>Offers up to four arrows at the edges of the screen, and runs the list of the one that is chosen.</summary>
public class ArrowPrompt : Component
{
    // Sizes are fractions of the screen's width; the steps are per physics step.
    private const float RestingSize = 0.05f;
    private const float EdgeDistance = 0.1f;
    private const float GrowthStep = 0.005f;
    private const float AlphaStep = 0.05f;

    // Around the player, the arrows' inner edges stand this far from his figure.
    private const float FigureGap = 0.02f;

    public ActionListSource source = ActionListSource.InScene;
    public ArrowPromptType arrowPromptType = ArrowPromptType.KeyAndClick;
    public Arrow upArrow = new();
    public Arrow downArrow = new();
    public Arrow leftArrow = new();
    public Arrow rightArrow = new();
    public bool disableHotspots = true;
    public float positionFactor = 1;
    public float scaleFactor = 1;

    /// <summary>Stands the arrows round the player's drawn figure, where they read as the controls that move him, in place of
    /// at the screen's edges; the position factor then scales their distance from him.</summary>
    public bool aroundPlayer;

    private bool isOn;
    private OV_Direction directionToAnimate;
    private float alpha;
    private float arrowSize = RestingSize;

    public float LargeSize => 2 * SmallSize;

    public float SmallSize => arrowSize * scaleFactor;

    private float Inset => EdgeDistance * positionFactor;

    /// <summary>
    /// Whether the arrows are drawn now. They are drawn by the immediate interface, over every canvas, so they hide while a
    /// menu that pauses the game (the pause menu, saving, loading, the options) is up.
    /// </summary>
    public bool IsShown => alpha > 0 && KickStarter.stateHandler?.gameState != GameState.Paused;

    public static void SetGUIAlpha(float opacity) => Gui.Color = Gui.Color.WithAlpha(opacity);

    public void TurnOn()
    {
        if (!upArrow.isPresent && !downArrow.isPresent && !leftArrow.isPresent && !rightArrow.isPresent)
        {
            return;
        }

        // The list of a chosen arrow may offer the prompt again while it is still fading out.
        StopAllMachines();
        KickStarter.playerInput?.activeArrows = this;
        (directionToAnimate, arrowSize) = (OV_Direction.None, RestingSize);
        StartMachine(FadeIn());
    }

    public void TurnOff()
    {
        Disable();
        StopAllMachines();
        alpha = 0;
    }

    /// <summary>Accepts no more choices, but stays on the screen.</summary>
    public void Disable()
    {
        if (KickStarter.playerInput is { } input && input.activeArrows == this)
        {
            input.activeArrows = null;
        }

        isOn = false;
    }

    public void DoUp() => Choose(upArrow, OV_Direction.Up);

    public void DoDown() => Choose(downArrow, OV_Direction.Down);

    public void DoLeft() => Choose(leftArrow, OV_Direction.Left);

    public void DoRight() => Choose(rightArrow, OV_Direction.Right);

    public Rect GetUpRect(float scale = RestingSize) => ArrowRect(OV_Direction.Up, 0.5f, Inset, 2 * scale, scale);

    public Rect GetDownRect(float scale = RestingSize) => ArrowRect(OV_Direction.Down, 0.5f, 1 - Inset, 2 * scale, scale);

    public Rect GetLeftRect(float scale = RestingSize) => ArrowRect(OV_Direction.Left, Inset, 0.5f, scale, 2 * scale);

    public Rect GetRightRect(float scale = RestingSize) => ArrowRect(OV_Direction.Right, 1 - Inset, 0.5f, scale, 2 * scale);

    public void DrawArrows()
    {
        if (!IsShown)
        {
            return;
        }

        Color before = Gui.Color;
        SetGUIAlpha(alpha);
        Draw(upArrow, OV_Direction.Up, GetUpRect(arrowSize));
        Draw(downArrow, OV_Direction.Down, GetDownRect(arrowSize));
        Draw(leftArrow, OV_Direction.Left, GetLeftRect(arrowSize));
        Draw(rightArrow, OV_Direction.Right, GetRightRect(arrowSize));
        Gui.Color = before;
    }

    protected override void OnEnabled() => KickStarter.stateHandler?.Register(this);

    protected override void OnStarted() => KickStarter.stateHandler?.Register(this);

    protected override void OnDisabled() => KickStarter.stateHandler?.Unregister(this);

    private Rect ArrowRect(OV_Direction direction, float centreX, float centreY, float width, float height)
    {
        Rect rect = AdvGame.GUIRect(centreX, centreY, width * scaleFactor, height * scaleFactor);
        if (aroundPlayer && PlayerFigure() is { } figure)
        {
            // Each arrow keeps its resting distance from the figure, and the chosen one grows about the same centre.
            float depth = RestingSize * scaleFactor * OVScreen.width;
            float reach = (FigureGap * positionFactor * OVScreen.width) + (depth / 2);
            Vector2 centre = direction switch
            {
                OV_Direction.Up => new Vector2(figure.Center.X, figure.Y - reach),
                OV_Direction.Down => new Vector2(figure.Center.X, figure.YMax + reach),
                OV_Direction.Left => new Vector2(figure.X - reach, figure.Center.Y),
                _ => new Vector2(figure.XMax + reach, figure.Center.Y),
            };
            rect = rect with { Position = centre - (rect.Size / 2) };
        }

        return KickStarter.mainCamera?.LimitMenuToAspect(rect) ?? rect;
    }

    // The player's drawn figure in pixels from the screen's top left, or none where he has no sprite in view.
    private static Rect? PlayerFigure()
    {
        if (KickStarter.player?.spriteChild.OrNull()?.Get<Renderer>() is not { IsActiveAndEnabled: true } sprite ||
            KickStarter.CameraMain is not { } camera)
        {
            return null;
        }

        Vector3 low = camera.WorldToScreen(sprite.Bounds.Min), high = camera.WorldToScreen(sprite.Bounds.Max);
        return new Rect(low.X, OVScreen.height - high.Y, high.X - low.X, high.Y - low.Y);
    }

    private void Draw(Arrow arrow, OV_Direction direction, Rect rect)
    {
        // After a choice only the chosen arrow grows.
        if (arrow.isPresent && (directionToAnimate == OV_Direction.None || directionToAnimate == direction))
        {
            arrow.rect = rect;
        }

        arrow.Draw();
    }

    private void Choose(Arrow arrow, OV_Direction direction)
    {
        if (arrow.isPresent && isOn && directionToAnimate == OV_Direction.None)
        {
            StopAllMachines();
            StartMachine(FadeOut(direction));
            Disable();
            arrow.Run(source);
        }
    }

    private IEnumerator<Wait> FadeIn()
    {
        alpha = 0;
        while (alpha < 1 - AlphaStep)
        {
            alpha += AlphaStep;
            yield return Wait.FixedStep;
        }

        (alpha, isOn) = (1, true);
    }

    private IEnumerator<Wait> FadeOut(OV_Direction direction)
    {
        (alpha, arrowSize, directionToAnimate) = (1, RestingSize, direction);
        while (alpha > AlphaStep)
        {
            arrowSize += GrowthStep;
            alpha -= AlphaStep;
            yield return Wait.FixedStep;
        }

        alpha = 0;
    }
}
