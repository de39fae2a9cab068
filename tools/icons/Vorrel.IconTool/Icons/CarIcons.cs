using Vorrel.IconTool.Drawing;
using Vorrel.IconTool.Imaging;
using Vorrel.IconTool.Paints;
using Vorrel.IconTool.Shapes;

namespace Vorrel.IconTool.Icons;

/// Side views of the six cars, facing right, in the neutral paint.
public static class CarIcons
{
    public static void Register(IDictionary<string, Action<Canvas>> drawers)
    {
        drawers["icon.car.beetle"] = Beetle;
        drawers["icon.car.jeep"] = Jeep;
        drawers["icon.car.dunebuggy"] = DuneBuggy;
        drawers["icon.car.muscle"] = Muscle;
        drawers["icon.car.monster"] = Monster;
        drawers["icon.car.rocket"] = Rocket;
    }

    /// The round bug: a dome over a short body with bulging fenders.
    public static void Beetle(Canvas c)
    {
        const float wy = 180f, wr = 30f, fx = 190f, rx = 68f;
        var body = BeetleShape();
        Parts.Body(c, body, 158f, 96f);
        Parts.WheelWell(c, body, rx, wy, wr + 6f);
        Parts.WheelWell(c, body, fx, wy, wr + 6f);
        var cabin = new Ellipse(128f, 150f, 84f, 62f).Intersect(Sdf.Above(136f)).Intersect(Sdf.Box(58f, 0f, 196f, 256f));
        Parts.Glass(c, cabin.Subtract(Sdf.Box(120f, 0f, 130f, 256f)).Subtract(Sdf.Poly(58f, 136f, 58f, 40f, 90f, 40f, 66f, 136f)), 88f, 136f);
        c.Fill(Sdf.Line(110f, 150f, 124f, 150f, 5f), Palette.trim);
        c.Fill(Sdf.Line(120f, 138f, 120f, 172f, 2.5f), Palette.paintShade);
        c.Fill(Sdf.Circle(224f, 140f, 9f), Palette.headlight);
        c.Fill(Sdf.Circle(224f, 140f, 9f).Ring(1.8f), Palette.trimLight);
        c.Fill(Sdf.Box(22f, 132f, 34f, 152f, 5f), Palette.taillight);
        c.Fill(Sdf.Line(214f, 170f, 236f, 170f, 7f), Palette.trimLight);
        c.Fill(Sdf.Line(20f, 170f, 40f, 170f, 7f), Palette.trimLight);
        Parts.Wheel(c, rx, wy, wr);
        Parts.Wheel(c, fx, wy, wr);
    }

    private static Shape BeetleShape()
    {
        var dome = new Ellipse(128f, 156f, 106f, 82f).Intersect(Sdf.Above(176f));
        var fenders = Sdf.Circle(68f, 176f, 42f).Union(Sdf.Circle(190f, 176f, 42f)).Intersect(Sdf.Above(180f));
        var sill = Sdf.Box(24f, 140f, 232f, 178f, 14f);
        return dome.Union(fenders, sill);
    }

    /// The boxy off-roader: flat panels, upright windscreen, spare wheel on the tail.
    public static void Jeep(Canvas c)
    {
        const float wy = 180f, wr = 33f, fx = 190f, rx = 72f;
        var tub = Sdf.Box(36f, 112f, 232f, 176f, 6f);
        var cabin = Sdf.Poly(42f, 116f, 42f, 64f, 150f, 64f, 166f, 116f).Grow(3f);
        var body = tub.Union(cabin);
        Parts.Body(c, body, 150f, 82f);
        Parts.WheelWell(c, body, rx, wy, wr + 5f);
        Parts.WheelWell(c, body, fx, wy, wr + 5f);
        Parts.Glass(c, Sdf.Box(54f, 74f, 96f, 106f, 4f), 74f, 106f);
        Parts.Glass(c, Sdf.Poly(106f, 74f, 143f, 74f, 154f, 106f, 106f, 106f), 74f, 106f);
        c.Fill(Sdf.Line(150f, 62f, 168f, 116f, 7f), Palette.trim);
        // Square fender flares over the wheels.
        foreach (var x in new[] { rx, fx })
        {
            var flare = Sdf.Poly(x - 46f, 152f, x - 34f, 136f, x + 34f, 136f, x + 46f, 152f).Subtract(Sdf.Circle(x, wy, wr + 5f));
            c.Fill(flare, Palette.trim);
        }
        c.Fill(Sdf.Box(222f, 118f, 234f, 132f, 3f), Palette.headlight);
        c.Fill(Sdf.Box(200f, 118f, 216f, 122f, 1.5f), Palette.trimLight);
        c.Fill(Sdf.Box(200f, 126f, 216f, 130f, 1.5f), Palette.trimLight);
        c.Fill(Sdf.Box(214f, 160f, 242f, 170f, 3f), Palette.trim);
        c.Fill(Sdf.Line(108f, 124f, 122f, 124f, 5f), Palette.trim);
        c.Fill(Sdf.Box(44f, 40f, 146f, 50f, 3f).Union(Sdf.Box(58f, 48f, 64f, 66f), Sdf.Box(126f, 48f, 132f, 66f)), Palette.trimLight);
        // Spare wheel on the tailgate.
        c.Fill(Sdf.Box(28f, 124f, 44f, 140f, 2f), Palette.trim);
        Parts.Wheel(c, 24f, 128f, 22f, lugs: false, rimFraction: 0.5f);
        Parts.Wheel(c, rx, wy, wr, lugs: true);
        Parts.Wheel(c, fx, wy, wr, lugs: true);
    }

    /// The open dune buggy: a small tub, a tube roll cage, exposed engine, big rear wheel.
    public static void DuneBuggy(Canvas c)
    {
        const float ry = 168f, rr = 40f, rx = 70f, fy = 180f, fr = 28f, fx = 200f;
        var tub = Sdf.Poly(46f, 134f, 150f, 138f, 236f, 150f, 222f, 176f, 96f, 180f, 52f, 164f).Grow(3f);
        c.Fill(Sdf.Box(18f, 108f, 64f, 144f, 5f), Palette.trim);
        c.Fill(Sdf.Box(24f, 114f, 58f, 120f, 2f).Union(Sdf.Box(24f, 126f, 58f, 132f, 2f)), Palette.trimLight);
        c.Fill(Sdf.Path(7f, 30f, 144f, 14f, 152f, 8f, 138f), Palette.rimShade);
        var cage = Sdf.Path(9f, 64f, 138f, 92f, 60f, 160f, 60f, 196f, 146f)
            .Union(Sdf.Path(9f, 92f, 60f, 130f, 140f), Sdf.Path(7f, 160f, 60f, 148f, 140f));
        c.Fill(cage, Palette.paint);
        c.Fill(cage.Grow(-2f).Intersect(Sdf.Above(90f)), Rgba.white.WithAlpha(0.6f));
        c.Fill(Sdf.Poly(96f, 138f, 104f, 92f, 122f, 92f, 118f, 138f).Grow(3f), Palette.trim);
        c.Fill(Sdf.Circle(126f, 100f, 15f), Palette.taillight);
        c.Fill(Sdf.Box(124f, 96f, 142f, 106f, 4f), Palette.glass);
        Parts.Body(c, tub, 160f, 146f);
        c.Fill(Sdf.Line(150f, 158f, 210f, 160f, 4f), Palette.paintShade);
        c.Fill(Sdf.Circle(226f, 152f, 6f), Palette.headlight);
        c.Fill(Sdf.Path(8f, 70f, 168f, 120f, 170f, 200f, 180f), Palette.trim);
        Parts.Wheel(c, rx, ry, rr, lugs: true, rimFraction: 0.5f);
        Parts.Wheel(c, fx, fy, fr, lugs: true, rimFraction: 0.5f);
    }

    /// The muscle car: long, low, fastback roof, hood scoop and a ducktail spoiler.
    public static void Muscle(Canvas c)
    {
        const float wy = 172f, wr = 29f, rx = 66f, fx = 192f;
        var body = Sdf.Poly(16f, 150f, 18f, 126f, 70f, 120f, 102f, 96f, 152f, 94f, 182f, 120f, 238f, 130f, 240f, 154f, 228f, 170f, 26f, 170f).Grow(2f);
        Parts.Body(c, body, 148f, 112f);
        Parts.WheelWell(c, body, rx, wy, wr + 5f);
        Parts.WheelWell(c, body, fx, wy, wr + 5f);
        Parts.Glass(c, Sdf.Poly(84f, 120f, 106f, 102f, 128f, 101f, 128f, 120f), 100f, 120f);
        Parts.Glass(c, Sdf.Poly(136f, 120f, 136f, 101f, 150f, 101f, 170f, 120f), 100f, 120f);
        c.Fill(Sdf.Poly(12f, 118f, 40f, 116f, 40f, 122f, 14f, 126f), Palette.trim);
        c.Fill(Sdf.Poly(196f, 122f, 214f, 118f, 222f, 126f), Palette.trim);
        c.Fill(Sdf.Line(28f, 142f, 228f, 142f, 3f), Palette.paintShade);
        c.Fill(Sdf.Box(232f, 136f, 242f, 146f, 2f), Palette.headlight);
        c.Fill(Sdf.Box(14f, 130f, 22f, 142f, 2f), Palette.taillight);
        c.Fill(Sdf.Line(218f, 164f, 242f, 162f, 6f), Palette.trimLight);
        c.Fill(Sdf.Line(14f, 162f, 36f, 164f, 6f), Palette.trimLight);
        c.Fill(Sdf.Path(6f, 30f, 176f, 10f, 178f), Palette.rimShade);
        Parts.Wheel(c, rx, wy, wr + 1f);
        Parts.Wheel(c, fx, wy, wr);
    }

    /// The monster truck: a pickup lifted high on huge lugged tyres with visible suspension.
    public static void Monster(Canvas c)
    {
        const float wy = 176f, wr = 50f, rx = 70f, fx = 190f;
        c.Fill(Sdf.Box(60f, 128f, 200f, 140f, 4f), Palette.trim);
        foreach (var x in new[] { rx, fx })
        {
            c.Fill(Sdf.Path(8f, x - 14f, wy, x - 22f, 122f), Palette.trimLight);
            var spring = Sdf.Path(5f, x + 6f, wy - 8f, x + 18f, wy - 16f, x + 6f, wy - 24f, x + 18f, wy - 32f, x + 6f, wy - 40f, x + 18f, wy - 48f, x + 10f, 122f);
            c.Fill(spring, Palette.taillight);
        }
        var body = Sdf.Poly(22f, 128f, 22f, 92f, 104f, 92f, 110f, 56f, 160f, 56f, 178f, 88f, 228f, 94f, 232f, 128f).Grow(3f);
        Parts.Body(c, body, 114f, 70f);
        Parts.Glass(c, Sdf.Poly(118f, 66f, 154f, 66f, 168f, 90f, 118f, 90f), 66f, 90f);
        c.Fill(Sdf.Line(104f, 92f, 106f, 128f, 3f), Palette.paintShade);
        c.Fill(Sdf.Line(30f, 100f, 98f, 100f, 3f), Palette.paintShade);
        c.Fill(Sdf.Box(222f, 100f, 234f, 110f, 2f), Palette.headlight);
        c.Fill(Sdf.Box(18f, 98f, 26f, 110f, 2f), Palette.taillight);
        c.Fill(Sdf.Box(112f, 46f, 158f, 52f, 2f), Palette.trim);
        foreach (var x in new[] { 120f, 135f, 150f })
        {
            c.Fill(Sdf.Circle(x, 44f, 4f), Palette.headlight);
        }
        Parts.Wheel(c, rx, wy, wr, lugs: true, rimFraction: 0.46f);
        Parts.Wheel(c, fx, wy, wr, lugs: true, rimFraction: 0.46f);
    }

    /// The rocket racer: a pointed dart with a bubble canopy, tail fins and a flame from the nozzle.
    public static void Rocket(Canvas c)
    {
        const float wy = 176f, wr = 22f, rx = 106f, fx = 206f;
        var flame = Sdf.Poly(8f, 136f, 30f, 118f, 66f, 116f, 66f, 156f, 30f, 154f).Grow(4f);
        c.Fill(flame, Gradient.Linear(8f, 0f, 66f, 0f, new GradientStop(0f, Palette.flameRed), new GradientStop(0.5f, Palette.flameOrange), new GradientStop(1f, Palette.flameYellow)));
        c.Fill(Sdf.Poly(30f, 136f, 46f, 126f, 66f, 124f, 66f, 148f, 46f, 146f).Grow(2f), Palette.flameYellow.Lighter(0.5f));
        c.Fill(Sdf.Box(56f, 114f, 74f, 158f, 4f), Palette.trim);
        c.Fill(Sdf.Box(60f, 120f, 70f, 152f, 3f), Palette.trimLight);
        var fin = Sdf.Poly(70f, 120f, 60f, 56f, 78f, 56f, 118f, 118f).Grow(2f);
        var body = Sdf.Poly(70f, 114f, 150f, 112f, 244f, 158f, 236f, 172f, 76f, 172f, 68f, 150f).Grow(3f);
        Parts.Body(c, fin, Palette.paint, 100f, 70f);
        Parts.Body(c, body.Union(fin), 150f, 128f);
        c.Fill(Sdf.Poly(80f, 138f, 116f, 138f, 96f, 154f, 76f, 154f), Palette.trim);
        var canopy = new Ellipse(152f, 116f, 34f, 22f).Intersect(Sdf.Above(118f));
        Parts.Glass(c, canopy, 94f, 118f);
        c.Fill(Sdf.Line(90f, 146f, 230f, 162f, 4f), Palette.taillight);
        c.Fill(Sdf.Poly(220f, 148f, 238f, 156f, 228f, 160f), Palette.headlight);
        Parts.WheelWell(c, body, rx, wy, wr + 5f);
        Parts.WheelWell(c, body, fx, wy, wr + 5f);
        Parts.Wheel(c, rx, wy, wr);
        Parts.Wheel(c, fx, wy, wr);
    }
}
