/*
 * Checks scene props that react to the player, the camera or time: a trigger boundary, visibility
 * limited to a camera, a sprite fade, switches, a click marker and a hidden guide. Each test
 * starts a small scene, changes one thing, runs some frames and reads the resulting state, often
 * through a local function that does the running and reading together.
 */
using OV;

namespace Quillon.Tests;

public sealed class ScenePropTests : WalkingTest
{
    [Fact]
    public void A_boundary_knows_when_the_player_is_inside()
    {
        Start($$"""
            {{Floor}}, {{Walker}},
            { "name": "Porch", "position": [3, 0, 0],
              "components": [{ "type": "BoxCollider", "isTrigger": true, "size": [2, 4, 2] }, { "type": "InteractiveBoundary" }] }
            """);
        bool IsPresentAt(Vector3 place)
        {
            Zeni.Teleport(place);
            // The boundary needs some frames after the teleport to notice who is inside.
            Run(0.2f);
            return Find<InteractiveBoundary>("Porch").PlayerIsPresent;
        }

        // The tuple is evaluated from left to right, so the player is outside, then inside, then
        // outside again.
        Assert.Equal((false, true, false), (IsPresentAt(Home), IsPresentAt(-Home), IsPresentAt(Home)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_limited_object_shows_through_its_camera_until_the_view_has_left_it(bool negated)
    {
        Start("""
            { "name": "Near", "components": [{ "type": "Camera" }, { "type": "GameCamera" }] },
            { "name": "Far", "components": [{ "type": "Camera" }, { "type": "GameCamera" }] },
            { "name": "Wall", "components": [{ "type": "LimitVisibility", "limitToCamera": "/Near", "affectChildren": true }],
              "children": [{ "name": "Poster", "components": [{ "type": "SpriteRenderer" }] }] }
            """);
        LimitVisibility limiter = Find<LimitVisibility>("Wall");
        limiter.negateEffect = negated;
        static bool ShowsAfter(float seconds)
        {
            Run(seconds);
            return Find<Renderer>("Poster").Enabled;
        }

        KickStarter.mainCamera?.SetGameCamera(Find<_Camera>("Near"));
        Assert.Equal(!negated, ShowsAfter(0.1f));
        KickStarter.mainCamera?.SetGameCamera(Find<_Camera>("Far"), 1);
        // The switch to Far takes 1 second. After 0.5 seconds the view is still leaving Near and
        // nothing has changed; after 1.5 it has arrived and the result flips.
        Assert.Equal((!negated, negated), (ShowsAfter(0.5f), ShowsAfter(1)));
        // Locking off hides the poster in both cases, so negateEffect does not turn it round.
        limiter.isLockedOff = true;
        Assert.False(ShowsAfter(0.1f));
    }

    [Fact]
    public void A_fade_turned_round_half_way_does_not_jump()
    {
        Start("""
            { "name": "Ghost", "components": [{ "type": "SpriteRenderer", "enabled": false }, { "type": "SpriteFader" }] }
            """);
        SpriteFader ghost = Find<SpriteFader>("Ghost");
        Assert.False(ghost.isFading);
        ghost.Fade(FadeType.fadeIn, 2);
        Run(1);
        Assert.Equal(0.5f, ghost.GetAlpha(), 0.03f);
        ghost.Fade(FadeType.fadeOut, 2);
        Run(0.5f);
        // The fade out goes on from 0.5 at the rate of a full 2 second fade, so 0.5 seconds take
        // off 0.25. It is done after 1 second, not 2, which the last check relies on.
        Assert.Equal(0.25f, ghost.GetAlpha(), 0.03f);
        Run(0.6f);
        Assert.Equal((0, false), (ghost.GetAlpha(), ghost.isFading));
    }

    [Fact]
    public void Switches_and_markers_act_from_the_start()
    {
        Start("""
            { "name": "Lamp", "components": [{ "type": "LightSwitch" }, { "type": "Light" }] },
            { "name": "Smoke", "components": [{ "type": "ParticleSwitch" }, { "type": "ParticleEmitter" }] },
            { "name": "Ring", "components": [{ "type": "ClickMarker", "lifeTime": 1 }] },
            { "name": "Guide", "components": [{ "type": "SpriteRenderer" }, { "type": "Invisible", "affectOwnObject": false,
              "childrenToAffect": "All" }],
              "children": [{ "name": "Arrow", "components": [{ "type": "SpriteRenderer" }] }] }
            """);
        // With affectOwnObject false, only the child arrow is hidden.
        Assert.Equal((true, false), (Find<Renderer>("Guide").Enabled, Find<Renderer>("Arrow").Enabled));
        // The first pass finds lamp and smoke off and turns them on; the second finds them on.
        foreach (bool isOn in new[] { false, true })
        {
            Assert.Equal((isOn, isOn), (Find<Light>("Lamp").Enabled, Find<ParticleEmitter>("Smoke").IsPlaying));
            Scenes.FindByName("Lamp")?.Send("TurnOn");
            Scenes.FindByName("Smoke")?.Send("TurnOn");
        }

        Run(0.5f);
        Assert.Equal(0.7f, Find<Transform>("Ring").LocalScale.X, 0.05f);
        Run(0.6f);
        // By now 1.1 seconds have passed, more than the ring's lifeTime of 1.
        Assert.Null(Scenes.FindByName("Ring"));
    }
}
