/*
 * Colours sprites every late frame with what the tint map in use gives for this object's position.
 * ResetTintMap chooses that map, on creation, on scene initialisation and after loading.
 * SetIntensity starts a fade or sets the strength at once, and OnLateFrame carries the fade
 * forward. Each sprite's alpha is passed through unchanged, so other code can fade the sprite
 * itself.
 */
namespace OV;

/// <summary>Tints a sprite with the colour of its place on a tint map.</summary>
public class FollowTintMap : Component
{
    public bool useDefaultTintMap = true;
    public TintMap? tintMap;

    /// <summary>0 for no tint, 1 for the whole of it.</summary>
    public float intensity = 1;
    public bool affectChildren;

    private TintMap? actualTintMap;
    private SpriteRenderer[] _spriteRenderers = [];
    private float targetIntensity;
    private float initialIntensity;
    private float fadeStartTime;
    private float fadeTime;

    /// <summary>Chooses the map anew, and clears the tint of the last one.</summary>
    public void ResetTintMap()
    {
        // The own map stands in when the scene has no default one.
        actualTintMap = tintMap;
        if (useDefaultTintMap && KickStarter.sceneSettings is { } sceneSettings)
        {
            if (sceneSettings.tintMap.Exists())
            {
                actualTintMap = sceneSettings.tintMap;
            }
            else
            {
                OVDebug.Log($"{Name} cannot find Tint Map to follow!", this);
            }
        }

        foreach (SpriteRenderer sprite in _spriteRenderers)
        {
            sprite.Color = Color.White.WithAlpha(sprite.Color.A);
        }
    }

    public void SetIntensity(float target, float seconds = 0)
    {
        (targetIntensity, initialIntensity, fadeStartTime, fadeTime) = (target, intensity, Clock.Time, seconds);
        // A time of 0 also ends a running fade, since OnLateFrame advances one only while fadeTime
        // is above 0.
        if (seconds <= 0)
        {
            intensity = target;
        }
    }

    public VisibilityData SaveData(VisibilityData record)
    {
        record.useDefaultTintMap = useDefaultTintMap;
        record.tintMapID = !useDefaultTintMap && tintMap.Exists() ? Serializer.GetConstantID(tintMap.SceneObject, true) : 0;
        // The target is saved, not the present strength, so a fade caught halfway from 0 to 1
        // loads as 1.
        record.tintIntensity = targetIntensity;
        return record;
    }

    public void LoadData(VisibilityData record)
    {
        useDefaultTintMap = record.useDefaultTintMap;
        SetIntensity(record.tintIntensity);
        // An ID of 0 means no map was saved, and the present tintMap is then kept.
        if (!useDefaultTintMap && record.tintMapID != 0)
        {
            tintMap = ConstantID.GetComponent<TintMap>(record.tintMapID);
        }

        ResetTintMap();
    }

    protected override void OnCreated()
    {
        if (KickStarter.settingsManager?.IsInLoadingScene() == true)
        {
            return;
        }

        _spriteRenderers = this.FindAffected<SpriteRenderer>(affectChildren);
        // Brings targetIntensity in line with the authored value; otherwise saving before a first
        // fade would record 0.
        SetIntensity(intensity);
        ResetTintMap();
    }

    protected override void OnEnabled() => EventManager.OnInitialiseScene += ResetTintMap;

    protected override void OnDisabled() => EventManager.OnInitialiseScene -= ResetTintMap;

    protected override void OnLateFrame()
    {
        if (!actualTintMap.Exists())
        {
            return;
        }

        if (fadeTime > 0)
        {
            float progress = AdvGame.Interpolate(fadeStartTime, fadeTime, MoveMethod.Linear);
            // One second into a two-second linear fade from 0 to 1, the progress and the intensity
            // are both 0.5.
            intensity = Maths.Lerp(initialIntensity, targetIntensity, progress);
            if (progress >= 1)
            {
                // Called without a time, this lands exactly on the target and sets fadeTime to 0,
                // which ends the fade.
                SetIntensity(targetIntensity);
            }
        }

        foreach (SpriteRenderer sprite in _spriteRenderers)
        {
            sprite.Color = actualTintMap.GetColorData(Transform.Position.XY, intensity, sprite.Color.A);
        }
    }
}
