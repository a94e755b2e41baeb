using static System.FormattableString;
using static VarnelApp.Painting.Brush;
using static VarnelApp.Painting.Noise;
using static VarnelApp.Painting.Palette;

namespace VarnelApp.World;

/// <summary>Paints eyes, brows, nose and mouth on a person's bare face.</summary>
internal static class Features
{
    public static void Draw(SKCanvas c, Person person)
    {
        var skin = Rgb(person.Complexion);
        SKColor shade = skin.Mix(Rgb(0x40141C), .6f), line = skin.Mix(Rgb(0x200A0C), .8f), shine = skin.Mix(Ivory, .45f);
        void Pair(string half, SKColor colour, float blur) => c.Paint(Figure.Mirrored(half), colour, blur: blur);

        Pair("M270 214Q296 198 328 220Q300 246 274 238Z", shade.Fade(.45f), 7);
        Pair("M288 280Q310 256 332 274Q316 304 288 280Z", Rgb(0xE05048).Fade(person.Rugged ? .2f : .34f), 10);
        float inner = 207 - person.Cheer * 5, weight = person.Rugged ? 13 : 7;
        Pair(Invariant($"M274 {inner}Q304 190 329 208Q304 {190 - weight} 275 {inner - weight}Z"),
            Rgb(person.HairColour).Mix(Ink, .4f), .7f);
        foreach (int x in (int[])[213, 299])
        {
            Figure.DrawEye(c, x, 229, person.Rugged ? 23 : 26, Rgb(person.EyeColour));
        }

        c.Paint(Svg("M264 226Q266 258 277 280L260 290Q268 262 264 226Z"), shade.Fade(.6f), blur: 3);
        c.Paint(Svg("M253 232L251 274"), shine.Fade(.6f), 7, 3.5f);
        Pair("M256 287Q268 280 276 283Q270 294 256 296Z", shade.Fade(.7f), 2.5f);
        Pair("M256 290Q266 282 274 284Q266 288 256 293Z", line, .8f);

        float corner = 320 - person.Cheer * 11;
        var lips = skin.Mix(Rgb(0xA82C38), person.Rugged ? .25f : .55f);
        Pair(Invariant($"M256 314Q264 308 286 {corner}Q274 335 256 335Z"), lips.Mix(Ink, .12f), 1);
        Pair(Invariant($"M256 320Q274 320 290 {corner - 2}Q276 324 256 324Z"), line, .6f);
        c.Paint(Svg("M247 329H260"), shine.Fade(.5f), 3, 1.6f);
        c.Paint(Svg("M242 343Q256 347 270 343"), shade.Fade(.4f), 5, 3);

        if (person.Old)
        {
            Pair("M282 282Q304 300 302 330Q298 302 282 282ZM280 248Q304 258 324 242Q304 263 280 248Z"
                + "M256 176Q284 174 306 180Q284 178 256 179ZM328 230L340 238L327 234Z", line.Fade(.6f), .9f);
        }
        for (int i = 0; person.Freckled && i < 34; i++)
        {
            c.Paint(Circle(186 + 140 * Hash(i, 1), 254 + 24 * Hash(i, 2), 1.8f), shade.Fade(.6f), blur: .5f);
        }
    }
}
