/*
 * Checks how sprites follow a sorting map or a tint map. The tests build a small scene from JSON,
 * where the second argument of Start holds scene settings that name the map by its path. They then
 * step frames and read back scale, sorting order, depth or colour from the followers. Map and
 * Follower supply the JSON that the sorting tests share.
 */
using OV;

namespace Quillon.Tests;

public class SortingMapTests : FrameworkTest
{
    private const string Flat = """{ "type": "SceneSettings", "sortingMap": "/Map", "sharedLayerSeparationDistance": 0.1 }""";

    /// <summary>
    /// The map has scale 60 at its origin, 80 at z 2 and 100 at z 4, and values between are
    /// interpolated: depth 1 lies halfway from 60 to 80, so 70. The order is not blended but taken
    /// from the band, and past the last area both values stay at its own.
    /// </summary>
    [Theory]
    [InlineData(-1, 60, 5)]
    [InlineData(1, 70, 5)]
    [InlineData(3, 90, 9)]
    [InlineData(4, 100, 9)]
    [InlineData(7, 100, 9)]
    public void A_follower_takes_the_size_and_the_order_of_its_place(float depth, float scale, int order)
    {
        // The hat has order 2 of its own, which offsetOriginal keeps as an offset: with the sprite
        // at 5 it must end at 7.
        Start(Map() + $$"""
            , { "name": "Sprite", "position": [3, 0, {{depth}}],
                "components": [{ "type": "SpriteRenderer" }, { "type": "FollowSortingMap", "offsetOriginal": true }],
                "children": [{ "name": "Hat", "components": [{ "type": "SpriteRenderer", "sortingOrder": 2 }] }] }
            """, Flat);

        Assert.Equal(scale / 100, Find<FollowSortingMap>("Sprite").GetLocalScale(), 3);
        Assert.Equal((order, order + 2), (Find<Renderer>("Sprite").SortingOrder, Find<Renderer>("Hat").SortingOrder));
    }

    [Fact]
    public void Followers_in_one_band_step_back_from_the_lowest_on_screen()
    {
        // The followers are listed out of height order, so the result cannot come from the order
        // of creation. All share z 0 and hence one band; each moves back by a further 0.1, the
        // separation distance in Flat.
        Start(string.Join(",", Map(), Follower("High", 2), Follower("Low", 0), Follower("Middle", 1)), Flat);
        Step(5);

        Assert.Equal([0, 0.1f, 0.2f], ((string[])["Low", "Middle", "High"]).Select(name => Find<Transform>(name).Position.Z));
    }

    [Fact]
    public void A_locked_order_holds_until_it_is_released()
    {
        Start(Map() + "," + Follower("Sprite", 0), Flat);
        FollowSortingMap follower = Find<FollowSortingMap>("Sprite");
        follower.LockSortingOrder(40);
        Step(2);
        Assert.Equal(40, Find<Renderer>("Sprite").SortingOrder);

        // Clearing the flag is enough: the next frame takes order 5 from the map again, as the
        // sprite stands at z 0.
        follower.lockSorting = false;
        Step();
        Assert.Equal(5, Find<Renderer>("Sprite").SortingOrder);
    }

    [Fact]
    public void A_tint_is_read_under_the_sprite_and_fades_with_its_intensity()
    {
        Start("""
            { "name": "Tint", "scale": [4, 4, 1], "components": [
              { "type": "MeshRenderer", "shape": "Quad", "sharedMaterial": { "type": "Material" } },
              { "type": "MeshCollider" }, { "type": "TintMap" }] },
            { "name": "Sprite", "position": [1, 0.5, 0], "components": [
              { "type": "SpriteRenderer", "color": [1, 1, 1, 0.5] }, { "type": "FollowTintMap" }] }
            """, """{ "type": "SceneSettings", "tintMap": "/Tint" }""");
        // Blue on the left, red on the right. The sprite stands at x 1, right of the tint's
        // centre, so it must read red while its own alpha of 0.5 stays.
        var texture = new Texture2D(2, 1);
        texture.SetPixel(0, 0, new Color(0, 0, 1, 1));
        texture.SetPixel(1, 0, new Color(1, 0, 0, 1));
        Find<TintMap>("Tint").AssignTexture(texture);
        Step();
        SpriteRenderer sprite = Find<SpriteRenderer>("Sprite");
        Assert.Equal(new Color(1, 0, 0, 0.5f), sprite.Color);

        FollowTintMap follower = Find<FollowTintMap>("Sprite");
        // Intensity goes from 1 to 0 over two seconds, so after one second green is halfway from
        // red's 0 to white's 1.
        follower.SetIntensity(0, 2);
        Run(1);
        Assert.Equal(0.5f, sprite.Color.G, 0.02f);
        // The save holds the intensity that the fade is heading for, not the 0.5 reached so far.
        Assert.Equal(0, follower.SaveData(new VisibilityData()).tintIntensity);
        Run(1.1f);
        Assert.Equal(Color.White.WithAlpha(0.5f), sprite.Color);
    }

    private static string Map() => """
        { "name": "Map", "components": [{ "type": "SortingMap", "affectScale": true, "originScale": 60,
          "sortingAreas": [{ "z": 2, "order": 5, "scale": 80 }, { "z": 4, "order": 9 }] }] }
        """;

    private static string Follower(string name, int height) => $$"""
        { "name": "{{name}}", "position": [0, {{height}}, 0],
          "components": [{ "type": "SpriteRenderer" }, { "type": "FollowSortingMap" }] }
        """;
}
