using static VarnelApp.Painting.Brush;
using static VarnelApp.World.Finish;

namespace VarnelApp.World;

/// <summary>What the Hush has woken.</summary>
public static class Bestiary
{
    private const uint Gold = 0xE6B04A, Bone = 0xE8DAB4, Frost = 0x9AD8FF, ColdFire = 0x30D0FF;

    public static readonly Figure Snuffer = new("goblin-head", 0xFFD060, new(0x58A898, Skin),
        new(0xFFC020, Light, 172, 221, 339, 221, 207, 224, 303, 223),
        new(0xFFF4D8, Light, 167, 327, 344, 327, 194, 348, 317, 348, 234, 358, 277, 358));

    public static readonly Figure Gloommoth = new(
        () => Figure.Mirrored("M256 260C330 250 440 280 430 360C424 410 380 410 372 490C330 440 280 400 256 300Z"), 0xD8B0FF,
        new Coat(0x584488, Hair) { Foot = 0xB090D0 })
    {
        Layers =
        [
            new(() => Figure.Mirrored("M256 220C310 130 420 80 504 92C504 190 470 280 400 292C340 298 290 280 256 262Z"),
                0xD8B0FF,
                new Coat(0xC8B8E0, Hair) { Foot = 0x7058A0 }),
            new(() => Figure.Mirrored("M376 200A34 34 0 1 1 376 201ZM340 350A16 16 0 1 1 340 351Z"), 0xD8B0FF,
                new Coat(0xF0A030, Light))
            { Touches = [("M410 178Q426 200 410 222Q394 200 410 178ZM102 178Q118 200 102 222Q86 200 102 178Z", 0x201030)] },
            new(() => Figure.Mirrored("M262 150C270 90 300 44 350 30C340 80 310 110 266 152Z"), 0xD8B0FF, new Coat(Bone, Hair)),
            new(() => Figure.Mirrored("M256 134C290 134 296 166 284 186C310 220 296 330 256 400Z"), 0xD8B0FF,
                new Coat(0xE4DCE8, Hair)),
        ],
        Eyes = [238, 164, 274, 164],
        EyeColour = 0xFF50A0,
    };

    public static readonly Figure RimeWolf = new("wolf-head", Frost, new Coat(0xD0DCEC, Hair) { Foot = 0x7088B0 })
    { Eyes = [298, 160], EyeColour = ColdFire };

    public static readonly Figure Wickspider = new("hanging-spider", 0xFFB060, new(0x6C5060, Scales),
        new Coat(0xE8D8B0, Skin) { Region = "M190 0H322V250H190Z" })
    {
        Layers = [new(() => Svg("M256 150C190 130 236 70 260 6C274 70 322 130 256 150Z"), 0xFFB060, new Coat(0xFF7A18, Light))],
        Eyes = [226, 322, 286, 322, 256, 296],
        EyeColour = 0xFF5020,
    };

    public static readonly Figure Hushling = new("spectre", Frost, new Coat(0xE4F0FF, Cloth) { Foot = 0x5888C8 })
    { Eyes = [334, 104, 410, 110], EyeColour = ColdFire };

    public static readonly Figure Crowcaller = new("kenku-head", 0xC090FF, new(0x483C70, Hair), new(Gold, Metal, 255, 324),
        new(0x80FF90, Light, 352, 241, 159, 241))
    { Backing = "M256 60Q440 140 440 320L350 490H162L72 320Q72 140 256 60Z" };

    public static readonly Figure MereLurker = new("triton-head", 0x90FFD0, new Coat(0x388878, Scales) { Foot = 0x98B060 })
    { Eyes = [184, 290, 328, 290], EyeColour = 0xE0FF60 };

    public static readonly Figure TollOgre = new("ogre", 0xFFA060, new(0xB88A66, Skin),
        new(0xFFE070, Light, 212, 271, 299, 271), new(Bone, Light, 193, 389, 318, 389));

    public static readonly Figure HollowKnight = new("brutal-helm", Frost, new(0x687890, Metal),
        new(Bone, Skin, 255, 163, 50, 176, 461, 176),
        new(Gold, Metal, 244, 228, 432, 273, 79, 273))
    { Eyes = [190, 300, 322, 300], EyeColour = ColdFire, Backing = "M120 250H392V490H120Z" };

    public static readonly Figure IceGolem = new("golem-head", 0xE0F8FF, new(0xB8E4F8, Metal) { Foot = 0x4888C8 },
        new Coat(0x40E0FF, Light, 143, 294, 368, 294, 174, 304, 337, 304));

    public static readonly Figure CinderDrake = new("spiked-dragon-head", 0xFFB040, new(0xC8402C, Scales),
        new(0xE8B058, Metal, 223, 85, 165, 336, 130, 381, 161, 435, 207, 476, 258, 450))
    { Eyes = [296, 182] };

    public static readonly Figure SleeplessKing = new("crowned-skull", 0x60E8FF, new(Gold, Metal), new(0xD0E0EC, Skin, 314, 377),
        new(0x20B8F0, Light, 256, 207))
    { Eyes = [184, 304, 328, 304], EyeColour = ColdFire };
}
