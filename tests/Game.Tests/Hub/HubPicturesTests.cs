/*
 * Starts painting the shop icons in the background and builds the hub at once, then checks that
 * each outfit, hair and hat icon is in the sprite library under its own path.
 */
using Engine;
using Hub;

namespace Game.Tests.Hub;

public class HubPicturesTests
{
    [Fact]
    public void Pictures_started_on_the_splash_are_all_in_place_when_the_hub_is_built_at_once()
    {
        HubPictures.PaintInBackground();
        using var rig = HubRig.Start();

        var paths = Enumerable.Range(0, AvatarShopTemplate.OutfitItems).Select(i => AvatarItemsTemplate.OutfitIconPrefix + i)
            .Concat(Enumerable.Range(0, AvatarShopTemplate.HairItems).Select(i => AvatarItemsTemplate.HairIconPrefix + i))
            .Concat(Enumerable.Range(0, AvatarShopTemplate.HatItems).Select(i => AvatarItemsTemplate.HatIconPrefix + i));
        Assert.All(paths, path =>
        {
            var icon = SpriteLibrary.Get(path);
            Assert.Equal(path, icon.Name);
            // Every fourth byte from index 3 is a pixel's alpha, so one value of 255 proves that
            // something opaque was painted.
            Assert.Contains(icon.Texture.Pixels.ToArray().Where((_, i) => i % 4 == 3), a => a == 255);
        });
        // Both lookups must hand out the same sprite object, not two equal pictures.
        Assert.Same(WheelIcons.Find(WheelIcons.Money), SpriteLibrary.Get(WheelIcons.Money));
    }
}
