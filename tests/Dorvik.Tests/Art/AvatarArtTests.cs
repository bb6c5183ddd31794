/*
 * Checks the hero's pictures by gear code: that paths resolve, that hands meet weapon grips, and
 * that the cache of drawn pictures stays bounded and works under parallel use. Tests of paths
 * alone read the shared library. Tests that count cached pictures or read poses call Fresh,
 * because pictures drawn by other tests would spoil the counts. Whether a picture shows anything
 * is decided by FigureArtTests.ShowsSomething.
 */
using System.Numerics;
using Dorvik.Art;

namespace Dorvik.Tests;

public class AvatarArtTests
{
    private static readonly ArtLibrary Library = ArtLibrary.Shared;

    [Theory]
    [InlineData(1, 1)]
    [InlineData(73, 73)]
    [InlineData(-9, -8)]
    [InlineData(40, 1035)]
    public void Every_picture_of_a_gear_code_shows_something(int armor, int weapon)
    {
        var paths = HeroAvatar.Paths(armor, weapon).ToList();

        // Armor and weapon together lead to 185 different paths; Distinct keeps a repeated path
        // from hiding a missing one.
        Assert.Equal(185, paths.Distinct().Count());
        Assert.All(paths, path => Assert.True(FigureArtTests.ShowsSomething(Library.Sprite(path)), path));
    }

    /// <summary>
    /// The rows stand on both sides of the limits: frame 6 of a walking body exists and frame 7
    /// does not, code 73 exists and 74 does not. The upper-case row shows that case is ignored.
    /// </summary>
    [Theory]
    [InlineData("onlinedungeon_char/w73-6", true)]
    [InlineData("onlinedungeon_char/w-9i-3", true)]
    [InlineData("honey_imgs/abun73-8", true)]
    [InlineData("honey_imgs/wqqt1035-1", true)]
    [InlineData("HONEY_IMGS/WA5-1", true)]
    [InlineData("onlinedungeon_char/w1-7", false)]
    [InlineData("onlinedungeon_char/w1i-4", false)]
    [InlineData("honey_imgs/aa1-0", false)]
    [InlineData("honey_imgs/went1-9", false)]
    [InlineData("honey_imgs/aa74-1", false)]
    [InlineData("honey_imgs/wa74-1", false)]
    [InlineData("honey_imgs/ax1-1", false)]
    [InlineData("honey_imgs/wa1", false)]
    public void Paths_name_frames_of_codes_that_exist(string path, bool exists) =>
        Assert.Equal(exists, Library.Sprite(path) is not null);

    [Fact]
    public void Each_body_holds_its_weapon_where_the_field_puts_it()
    {
        var (_, avatars) = Fresh();
        var poses = avatars.Poses;

        void Holds(string body, WeaponPose pose)
        {
            // Hand and grip are compared as points, and less than one unit apart counts as held.
            var miss = Vector2.Distance(poses.Hand(AvatarArt.Parse(body)!), poses.Grip(pose));
            Assert.True(miss < 1, $"{body} misses the grip by {miss}");
        }

        // Index counts from 0 while the frames in the paths count from 1, hence frame + 1.
        foreach (var (frame, pose) in HeroAvatar.WalkWeaponPoses.Index())
            Holds(HeroAvatar.Walk(7, frame + 1), pose);
        foreach (var (frame, pose) in HeroAvatar.BreathWeaponPoses.Index())
            Holds(HeroAvatar.Breath(7, frame + 1), pose);
        Assert.All(
            HeroAvatar.Attacks,
            attack => Holds(HeroAvatar.AttackBody(attack, 7, 1), HeroAvatar.AttackWeaponPose)
        );
    }

    [Fact]
    public void The_cache_keeps_the_pictures_used_last_and_no_more()
    {
        var (catalog, avatars) = Fresh();
        var first = catalog.Find(HeroAvatar.Walk(1, 1));
        // The division rounds down, so two more codes ask for more pictures than the cache holds.
        // If a code had 185 pictures and the cache 400 places, this would give 4 codes and 740
        // pictures.
        var codes = AvatarArt.CacheSize / HeroAvatar.PicturesPerCode + 2;

        foreach (var code in Enumerable.Range(1, codes))
        foreach (var path in HeroAvatar.Paths(code, code))
            Assert.NotNull(catalog.Find(path));

        Assert.Equal(AvatarArt.CacheSize, avatars.Cached);
        var last = HeroAvatar.HeldWeapon(codes);
        // A picture still cached comes back as the same object. The very first one has been pushed
        // out by now, so asking again draws a new object.
        Assert.Same(catalog.Find(last), catalog.Find(last));
        Assert.NotSame(first, catalog.Find(HeroAvatar.Walk(1, 1)));
    }

    [Fact]
    public async Task Scenes_can_warm_codes_on_several_threads_at_once()
    {
        var (catalog, avatars) = Fresh();
        var warmers = Enumerable
            .Range(0, 4)
            .Select(thread =>
                Task.Run(() =>
                {
                    // Each thread meets all four armors and all four weapons, but in other pairs:
                    // code 4 goes with weapon 1 on thread 0 and with weapon 2 on thread 1.
                    foreach (var code in Enumerable.Range(1, 4))
                    foreach (var path in HeroAvatar.Paths(code, (code + thread) % 4 + 1))
                        Assert.NotNull(catalog.Find(path));
                })
            );

        // Select is lazy, so the tasks start only when WhenAll walks the sequence.
        await Task.WhenAll(warmers);

        // Pictures are kept per armor or per weapon, not per pair, so the 16 pairs leave only four
        // codes' worth. A picture stored twice by racing threads would raise the count.
        Assert.Equal(4 * HeroAvatar.PicturesPerCode, avatars.Cached);
        Assert.Same(catalog.Find(HeroAvatar.Walk(2, 3)), catalog.Find(HeroAvatar.Walk(2, 3)));
    }

    /// <summary>A catalog of the hero alone, so that a test sees its own cache fill.</summary>
    private static (Catalog, AvatarArt) Fresh()
    {
        var catalog = new Catalog();
        var avatars = new AvatarArt();
        foreach (var family in new IArtFamily[] { new HeroArt(), new HeroEffects(), new Weapons(), avatars })
            family.Register(catalog);
        return (catalog, avatars);
    }
}
