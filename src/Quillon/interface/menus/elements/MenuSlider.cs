/*
 * Ties a bar to a volume setting, a global float variable or a value of its own. PreDisplay has
 * CalculateValue read the source into amount and visualAmount, so a change made elsewhere shows
 * up. Pointer, keyboard and canvas input go the other way: each sets visualAmount and calls
 * UpdateValue, which derives amount, writes it to the source and runs the action list. The two
 * fields must be kept in step, as amount is in the units of the source and visualAmount is what
 * gets drawn.
 */
namespace OV;

public enum SliderDisplayType
{
    FillBar,
    MoveableBlock,
}

public enum SliderOrientation
{
    Horizontal,
    Vertical,
}

public enum OV_SliderType
{
    Speech,
    Music,
    SFX,
    CustomScript,
    FloatVariable,
}

public class MenuSlider : MenuTextElement
{
    private const float KeyStep = 0.02f;

    public OV_SliderType sliderType = OV_SliderType.CustomScript;
    public float amount = 1;
    public float minValue;
    public float maxValue = 1;
    /// <summary>
    /// Below 1 the slider moves freely. With 4 steps it can rest at 0, 0.25, 0.5, 0.75 and 1 along
    /// the bar.
    /// </summary>
    public int numberOfSteps;
    /// <summary>
    /// A negative ID means that no variable is linked, which gives no warning.
    /// </summary>
    public int varID;
    public ActionListAsset? actionListOnChange;
    public Texture? sliderTexture;
    public SliderDisplayType sliderDisplayType;
    public SliderOrientation sliderOrientation;
    public Vector2 blockSize = new(0.05f, 1);
    public bool useFullWidth;

    /// <summary>
    /// How far along the bar the value is, from 0 to 1; on a canvas, where the control has the range, the value itself.
    /// </summary>
    private float visualAmount;

    public MenuSlider() => (label, isClickable, anchor) = ("Slider", true, TextAnchor.MiddleLeft);

    public UiSlider? uiSlider => Control as UiSlider;

    private bool IsVertical => sliderOrientation == SliderOrientation.Vertical;

    /// <summary>The bar, which unless it has the full width leaves the left half to the label.</summary>
    private Rect Track => IsVertical || useFullWidth
        ? relativeRect
        : new Rect(relativeRect.Center.X, relativeRect.Y, relativeRect.Width / 2, relativeRect.Height);

    public override void LoadEngineUI(Menu menu, UiCanvas canvas, bool addEventListeners = true)
    {
        UiSlider? slider = LinkSelectable<UiSlider>(menu, canvas);
        uiText = null;
        slider?.Interactable = isClickable;
        // A slider that is not clickable hands over no event, so its control reports no changes.
        ReportChanges(addEventListeners && isClickable ? slider?.ValueChanged : null, menu);
    }

    public void CalculateValue()
    {
        // A custom slider, or one whose variable cannot be used, keeps the amount it has.
        amount = sliderType switch
        {
            OV_SliderType.Speech => Options.GetSpeechVolume(),
            OV_SliderType.Music => Options.GetMusicVolume(),
            OV_SliderType.SFX => Options.GetSFXVolume(),
            OV_SliderType.FloatVariable => LinkedVariable()?.FloatValue ?? amount,
            _ => amount,
        };

        // From -10 to 10, an amount of 5 lies at 15 / 20 = 0.75. Equal limits give 0 and so avoid
        // a division by zero.
        visualAmount = uiSlider is not null ? amount : maxValue == minValue ? 0 : (amount - minValue) / (maxValue - minValue);
    }

    public override void PreDisplay(int slot, int language, bool isActive)
    {
        CalculateValue();
        base.PreDisplay(slot, language, isActive);
        uiSlider?.Value = visualAmount;
        // A slider that cannot be clicked ignores its own hide style and uses DisableObject.
        UpdateUISelectable(uiSlider, isClickable ? uiSelectableHideStyle : UISelectableHideStyle.DisableObject);
    }

    /// <param name="pointerPosition">Along the slider's axis, from the menu's top left corner.</param>
    public void Change(float pointerPosition)
    {
        // A horizontal slider at X 100 with a width of 200 has its track from 200 to 300, so a
        // pointer at 250 gives 0.5. On a vertical one the limits are swapped, because Y grows
        // downwards and the top is the maximum.
        Rect track = Track;
        visualAmount = IsVertical
            ? Maths.InverseLerp(track.Max.Y, track.Y, pointerPosition)
            : Maths.InverseLerp(track.X, track.Max.X, pointerPosition);
        UpdateValue();
    }

    public void UpdateValue()
    {
        if (uiSlider is null)
        {
            visualAmount = Maths.Clamp01(visualAmount);
            // Snaps to the nearest step: with 4 steps, 0.6 becomes 2.4, rounds to 2 and ends as
            // 0.5. Clamping comes first, so a pointer beyond the bar gives one of its ends.
            visualAmount = numberOfSteps >= 1 ? MathF.Round(visualAmount * numberOfSteps) / numberOfSteps : visualAmount;
        }

        amount = uiSlider is null ? minValue + (visualAmount * (maxValue - minValue)) : visualAmount;
        switch (sliderType)
        {
            case OV_SliderType.Speech:
                Options.SetSpeechVolume(amount);
                break;
            case OV_SliderType.Music:
                Options.SetMusicVolume(amount);
                break;
            case OV_SliderType.SFX:
                Options.SetSFXVolume(amount);
                break;
            case OV_SliderType.FloatVariable:
                LinkedVariable()?.FloatValue = amount;
                break;
        }

        // A list that is still running is not passed on again, since dragging can bring many
        // changes in quick succession.
        RunList(KickStarter.actionListAssetManager.IsListRunning(actionListOnChange) ? null : actionListOnChange);
    }

    /// <summary>Tells whether the direction, in which Y points down, lay along the slider and so moved it.</summary>
    public bool KeyboardControl(Vector2 direction)
    {
        // Up increases a vertical slider, and up is negative Y here. Only an exact unit direction
        // matches, so a diagonal one is refused.
        Vector2 increase = IsVertical ? -Vector2.UnitY : Vector2.UnitX;
        if (direction != increase && direction != -increase)
        {
            return false;
        }

        // Anything less than a whole step would snap straight back.
        float step = MathF.Max(KeyStep, numberOfSteps >= 1 ? 1f / numberOfSteps : 0);
        PlayClickSound();
        visualAmount += direction == increase ? step : -step;
        UpdateValue();
        return true;
    }

    public override bool ProcessClick(Menu menu, int slot, MouseState state)
    {
        if (!menu.IsClickable())
        {
            return false;
        }

        Follow(menu);
        return base.ProcessClick(menu, slot, state);
    }

    public override bool ProcessContinuousClick(Menu menu, MouseState state)
    {
        // A canvas control follows a held pointer by itself, and during a cutscene the drag is
        // ignored.
        if (uiSlider is not null || KickStarter.stateHandler.gameState == GameState.Cutscene)
        {
            return false;
        }

        Follow(menu);
        return true;
    }

    protected override void DrawContent(GuiStyle style, float zoom)
    {
        base.DrawContent(style, zoom);
        Rect track = Track;
        // A block keeps its size and moves, while a fill changes its length with the value and
        // stays put.
        Vector2 size = sliderDisplayType == SliderDisplayType.MoveableBlock
            ? blockSize * Unit
            : track.Size * (IsVertical ? new Vector2(1, visualAmount) : new Vector2(visualAmount, 1));
        float along = sliderDisplayType == SliderDisplayType.MoveableBlock ? visualAmount : 0;
        // The offset is a share of the space left over, so the block never leaves the track: a
        // block 10 wide on a track of 100 starts at 45 for a value of 0.5 and at 90 for 1. A
        // vertical fill has place 1 and so rises from the bottom.
        Vector2 place = IsVertical ? new Vector2(0.5f, 1 - along) : new Vector2(along, 0.5f);
        Gui.DrawTexture(ZoomRect(new Rect(track.Position + ((track.Size - size) * place), size), zoom), sliderTexture);
    }

    private void Follow(Menu menu)
    {
        if (uiSlider is { } slider)
        {
            visualAmount = slider.Value;
            UpdateValue();
        }
        else if (!menu.CanCurrentlyKeyboardControl(KickStarter.stateHandler.gameState))
        {
            Vector2 pointer = KickStarter.playerInput.GetInvertedMouse() - menu.GetRectAbsolute(default).Position;
            Change(IsVertical ? pointer.Y : pointer.X);
        }
    }

    /// <summary>
    /// Returns null for a missing variable or one that is not a float, with a warning, so callers
    /// read and write through a null check.
    /// </summary>
    private GVar? LinkedVariable()
    {
        GVar? variable = varID < 0 ? null : GlobalVariables.GetVariable(varID);
        if (varID < 0 || variable?.type == VariableType.Float)
        {
            return variable;
        }

        OVDebug.LogWarning(variable is null
            ? $"Slider {title} is referencing Gloval Variable {varID}, which does not exist."
            : $"Cannot link MenuSlider {title} to Variable {varID} as it is not a Float.");
        return null;
    }
}
