/*
 * Draws six side-view cars as icons, each composed from shapes placed at fixed canvas coordinates
 * with y growing downward. Register only stores the drawers under their keys; painting happens
 * when a caller later runs one on a Canvas. The drawers share no state, but inside each one the
 * order of calls matters, because later fills cover earlier ones. Parts meant to be half hidden go
 * in before the body, trim and lights go over it, and the tyres come last.
 */
using Vorrel.IconTool.Drawing;
using Vorrel.IconTool.Imaging;
using Vorrel.IconTool.Paints;
using Vorrel.IconTool.Shapes;

namespace Vorrel.IconTool.Icons;

/// Side views of the six cars, facing right, in the neutral paint.
public static class CarIcons
{
    /// <summary>
    /// Assigning through the indexer replaces a drawer already stored under the same key, where Add
    /// would throw, so the last registration wins.
    /// </summary>
    public static void Register(IDictionary<string, Action<Canvas>> drawers)
    {
        drawers["icon.car.beetle"] = Beetle;
        drawers["icon.car.jeep"] = Jeep;
        drawers["icon.car.dunebuggy"] = DuneBuggy;
        drawers["icon.car.muscle"] = Muscle;
        drawers["icon.car.monster"] = Monster;
        drawers["icon.car.rocket"] = Rocket;
    }

    /// The round bug: a tall dome cabin, a sloping bonnet and engine lid, separate round fenders.
    public static void Beetle(Canvas c)
    {
        // Wheel centres and radius are named once because fenders, wells and tyres must stay
        // concentric. The tyres meet the ground at 178 + 28 = 206.
        const float wy = 178f, wr = 28f, fx = 186f, rx = 70f;
        // The ellipse spans y 78 to 226, and the cut at 162 leaves only its upper part as the
        // cabin.
        var dome = new Ellipse(122f, 152f, 88f, 74f).Intersect(Sdf.Above(162f));
        var lids = new Ellipse(128f, 160f, 106f, 40f).Intersect(Sdf.Above(172f));
        // The fender radius of 42 exceeds the tyre's 28 by 14, which leaves painted metal visible
        // outside the well of radius 34.
        var fenders = Sdf.Circle(rx, wy, 42f).Union(Sdf.Circle(fx, wy, 42f)).Intersect(Sdf.Above(174f));
        var body = dome.Union(lids, fenders);
        Parts.Body(c, body, 150f, 96f);
        foreach (var x in new[] { rx, fx })
        {
            // The fender outline is clipped to the body shrunk by 2, so the darker line stays
            // inside the silhouette instead of doubling its edge.
            c.Fill(Sdf.Circle(x, wy, 42f).Ring(1.6f).Intersect(body.Grow(-2f)).Intersect(Sdf.Above(170f)), Palette.paintShade.Darker(0.15f));
        }
        c.Fill(Sdf.Box(108f, 166f, 148f, 174f, 3f), Palette.trim);
        // The well is 6 wider than the tyre, which leaves a gap around the wheel. It has to follow
        // the body, since the body fill would cover it.
        Parts.WheelWell(c, body, rx, wy, wr + 6f);
        Parts.WheelWell(c, body, fx, wy, wr + 6f);
        // Shrinking the dome by 12 gives windows that follow the roof curve and leave an even
        // frame of paint around the glass.
        var cabin = dome.Grow(-12f).Intersect(Sdf.Above(128f));
        // The box takes out x 116 to 126 as the pillar between the windows, and the polygon trims
        // the rear corner of the glass.
        var windows = cabin.Subtract(Sdf.Box(116f, 0f, 126f, 256f)).Subtract(Sdf.Poly(34f, 128f, 60f, 40f, 0f, 40f, 0f, 128f));
        Parts.Glass(c, windows, 88f, 128f);
        c.Fill(Sdf.Line(102f, 142f, 114f, 142f, 5f), Palette.trim);
        // The door seam runs at x 121, the middle of the pillar gap, and starts 2 below the glass
        // edge at 128.
        c.Fill(Sdf.Line(121f, 130f, 121f, 164f, 2.5f), Palette.paintShade.Darker(0.15f));
        c.Fill(Sdf.Circle(216f, 138f, 9f), Palette.headlight);
        c.Fill(Sdf.Circle(216f, 138f, 9f).Ring(1.8f), Palette.trimLight);
        c.Fill(Sdf.Box(26f, 136f, 36f, 152f, 4f), Palette.taillight);
        c.Fill(Sdf.Line(216f, 164f, 238f, 164f, 7f), Palette.trimLight);
        c.Fill(Sdf.Line(18f, 164f, 40f, 164f, 7f), Palette.trimLight);
        Parts.Wheel(c, rx, wy, wr);
        Parts.Wheel(c, fx, wy, wr);
    }

    /// The boxy off-roader: flat panels, upright windscreen, spare wheel on the tail.
    public static void Jeep(Canvas c)
    {
        const float wy = 180f, wr = 33f, fx = 188f, rx = 74f;
        var tub = Sdf.Box(40f, 112f, 228f, 176f, 6f);
        // The tail edge is upright at x 42 while the front edge leans from 150 to 166. Moving it
        // means moving the front window and the windscreen bar with it.
        var cabin = Sdf.Poly(42f, 116f, 42f, 64f, 150f, 64f, 166f, 116f).Grow(3f);
        var body = tub.Union(cabin);
        Parts.Body(c, body, 150f, 82f);
        Parts.WheelWell(c, body, rx, wy, wr + 5f);
        Parts.WheelWell(c, body, fx, wy, wr + 5f);
        // The last two arguments repeat the top and bottom y of the pane, 74 and 106, so change
        // them together with the shape.
        Parts.Glass(c, Sdf.Box(54f, 74f, 96f, 106f, 4f), 74f, 106f);
        Parts.Glass(c, Sdf.Poly(106f, 74f, 143f, 74f, 154f, 106f, 106f, 106f), 74f, 106f);
        c.Fill(Sdf.Line(150f, 62f, 168f, 116f, 7f), Palette.trim);
        // Square fender flares over the wheels.
        foreach (var x in new[] { rx, fx })
        {
            // The subtracted circle has the well's radius, 33 + 5 = 38, so the flare never covers
            // the opening. Above the hub the trim runs from y 136 to 180 - 38 = 142.
            var flare = Sdf.Poly(x - 46f, 152f, x - 34f, 136f, x + 34f, 136f, x + 46f, 152f).Subtract(Sdf.Circle(x, wy, wr + 5f));
            c.Fill(flare, Palette.trim);
        }
        c.Fill(Sdf.Box(218f, 118f, 230f, 132f, 3f), Palette.headlight);
        c.Fill(Sdf.Box(196f, 118f, 212f, 122f, 1.5f), Palette.trimLight);
        c.Fill(Sdf.Box(196f, 126f, 212f, 130f, 1.5f), Palette.trimLight);
        c.Fill(Sdf.Box(210f, 160f, 236f, 170f, 3f), Palette.trim);
        c.Fill(Sdf.Line(108f, 124f, 122f, 124f, 5f), Palette.trim);
        // The posts begin at 48, inside the rack bar that ends at 50, and run to 66, past the roof
        // edge at 64 - 3 = 61. These overlaps leave no gap at either joint.
        c.Fill(Sdf.Box(44f, 40f, 146f, 50f, 3f).Union(Sdf.Box(58f, 48f, 64f, 66f), Sdf.Box(126f, 48f, 132f, 66f)), Palette.trimLight);
        // Spare wheel on the tailgate.
        c.Fill(Sdf.Box(30f, 122f, 46f, 138f, 2f), Palette.trim);
        // The spare spans x 11 to 53 and so overlaps the tub's rear edge. It is drawn after the
        // body to sit on the outside.
        Parts.Wheel(c, 32f, 128f, 21f, lugs: false, rimFraction: 0.5f);
        Parts.Wheel(c, rx, wy, wr, lugs: true);
        Parts.Wheel(c, fx, wy, wr, lugs: true);
    }

    /// The open dune buggy: a small tub, a tube roll cage, exposed engine, big rear wheel.
    public static void DuneBuggy(Canvas c)
    {
        // The wheels differ in size but share a ground line: 168 + 40 and 180 + 28 both give 208.
        // Changing a radius means moving its centre too.
        const float ry = 168f, rr = 40f, rx = 70f, fy = 180f, fr = 28f, fx = 200f;
        var tub = Sdf.Poly(46f, 134f, 150f, 138f, 230f, 150f, 218f, 176f, 96f, 180f, 52f, 164f).Grow(3f);
        c.Fill(Sdf.Box(24f, 108f, 64f, 144f, 5f), Palette.trim);
        c.Fill(Sdf.Box(30f, 114f, 58f, 120f, 2f).Union(Sdf.Box(30f, 126f, 58f, 132f, 2f)), Palette.trimLight);
        c.Fill(Sdf.Path(7f, 34f, 144f, 22f, 152f, 18f, 140f), Palette.rimShade);
        // The tube feet end between y 138 and 146, slightly below the tub's top edge, so the tub
        // painted later hides their ends.
        var cage = Sdf.Path(9f, 64f, 138f, 92f, 60f, 160f, 60f, 196f, 146f)
            .Union(Sdf.Path(9f, 92f, 60f, 130f, 140f), Sdf.Path(7f, 160f, 60f, 148f, 140f));
        c.Fill(cage, Palette.paint);
        // Shrinking the cage by 2 keeps the white highlight within the tubes, and the cut at 90
        // limits it to their upper part.
        c.Fill(cage.Grow(-2f).Intersect(Sdf.Above(90f)), Rgba.white.WithAlpha(0.6f));
        // The seat and the helmeted head above it precede the tub, which then hides the bottom of
        // the seat at y 138.
        c.Fill(Sdf.Poly(96f, 138f, 104f, 92f, 122f, 92f, 118f, 138f).Grow(3f), Palette.trim);
        c.Fill(Sdf.Circle(126f, 100f, 15f), Palette.taillight);
        c.Fill(Sdf.Box(124f, 96f, 142f, 106f, 4f), Palette.glass);
        Parts.Body(c, tub, 160f, 146f);
        c.Fill(Sdf.Line(150f, 158f, 210f, 160f, 4f), Palette.paintShade);
        c.Fill(Sdf.Circle(221f, 153f, 6f), Palette.headlight);
        // This bar starts and ends on the two wheel centres, so the wheels drawn next cover both
        // ends.
        c.Fill(Sdf.Path(8f, 70f, 168f, 120f, 170f, 200f, 180f), Palette.trim);
        Parts.Wheel(c, rx, ry, rr, lugs: true, rimFraction: 0.5f);
        Parts.Wheel(c, fx, fy, fr, lugs: true, rimFraction: 0.5f);
    }

    /// The muscle car: long and low, a long bonnet with a scoop, short fastback, raised tail and big spoiler.
    public static void Muscle(Canvas c)
    {
        const float rx = 64f, fx = 196f;
        var body = Sdf.Poly(16f, 146f, 18f, 122f, 62f, 118f, 96f, 100f, 140f, 98f, 164f, 120f, 234f, 132f, 236f, 156f, 226f, 168f, 26f, 168f).Grow(2f);
        // The spoiler posts go in before the body, so their feet at y 118 tuck in behind the rear
        // deck.
        c.Fill(Sdf.Path(6f, 28f, 118f, 26f, 104f).Union(Sdf.Path(6f, 50f, 118f, 48f, 104f)), Palette.trim);
        c.Fill(Sdf.Box(14f, 98f, 60f, 108f, 3f), Palette.trim);
        Parts.Body(c, body, 146f, 114f);
        // The well sizes follow the tyres drawn below: 35 around a radius of 31 at the rear, 33
        // around 28 at the front.
        Parts.WheelWell(c, body, rx, 170f, 35f);
        Parts.WheelWell(c, body, fx, 172f, 33f);
        Parts.Glass(c, Sdf.Poly(78f, 120f, 100f, 105f, 122f, 104f, 122f, 120f), 104f, 120f);
        // This pane starts at x 130 and the rear one ends at 122, which leaves a painted pillar 8
        // wide.
        Parts.Glass(c, Sdf.Poly(130f, 120f, 130f, 104f, 140f, 104f, 154f, 120f), 104f, 120f);
        c.Fill(Sdf.Poly(180f, 124f, 200f, 112f, 214f, 112f, 218f, 128f), Palette.trim);
        c.Fill(Sdf.Box(194f, 116f, 210f, 120f, 1f), Palette.trimLight);
        // The side stripe crosses both wheel arches, so it must stay ahead of the wheels, which
        // cover it there.
        c.Fill(Sdf.Poly(24f, 136f, 232f, 140f, 232f, 146f, 24f, 144f), Palette.trim);
        c.Fill(Sdf.Box(228f, 136f, 236f, 146f, 2f), Palette.headlight);
        c.Fill(Sdf.Box(14f, 128f, 22f, 142f, 2f), Palette.taillight);
        c.Fill(Sdf.Line(214f, 164f, 236f, 162f, 6f), Palette.trimLight);
        c.Fill(Sdf.Line(18f, 162f, 36f, 164f, 6f), Palette.trimLight);
        c.Fill(Sdf.Path(6f, 108f, 172f, 150f, 172f), Palette.rimShade);
        Parts.Wheel(c, rx, 170f, 31f);
        Parts.Wheel(c, fx, 172f, 28f);
    }

    /// The monster truck: a pickup lifted high on huge lugged tyres with visible suspension.
    public static void Monster(Canvas c)
    {
        const float wy = 176f, wr = 50f, rx = 70f, fx = 190f;
        // Chassis, struts and springs come before the body and tyres. They show mainly between the
        // body's lower edge, 116 + 3 = 119, and the tyre tops, 176 - 50 = 126.
        c.Fill(Sdf.Box(56f, 116f, 204f, 128f, 4f), Palette.trim);
        foreach (var x in new[] { rx, fx })
        {
            c.Fill(Sdf.Path(8f, x - 14f, wy, x - 22f, 112f), Palette.trimLight);
            // The coil zigzags between x + 6 and x + 18, climbing 8 per step from y 168 to 120,
            // then ends at 112 behind the body.
            var spring = Sdf.Path(5f, x + 6f, wy - 8f, x + 18f, wy - 16f, x + 6f, wy - 24f, x + 18f, wy - 32f, x + 6f, wy - 40f, x + 18f, wy - 48f, x + 6f, wy - 56f, x + 12f, 112f);
            c.Fill(spring, Palette.taillight);
        }
        var body = Sdf.Poly(22f, 116f, 22f, 80f, 104f, 80f, 110f, 44f, 160f, 44f, 178f, 76f, 228f, 82f, 232f, 116f).Grow(3f);
        Parts.Body(c, body, 102f, 58f);
        Parts.Glass(c, Sdf.Poly(118f, 54f, 154f, 54f, 168f, 78f, 118f, 78f), 54f, 78f);
        c.Fill(Sdf.Line(104f, 80f, 106f, 116f, 3f), Palette.paintShade);
        c.Fill(Sdf.Line(30f, 88f, 98f, 88f, 3f), Palette.paintShade);
        c.Fill(Sdf.Box(222f, 88f, 234f, 98f, 2f), Palette.headlight);
        c.Fill(Sdf.Box(18f, 86f, 26f, 98f, 2f), Palette.taillight);
        c.Fill(Sdf.Box(112f, 34f, 158f, 40f, 2f), Palette.trim);
        // Each roof lamp reaches down to 32 + 4 = 36 and so overlaps the bar, whose top is at 34.
        foreach (var x in new[] { 120f, 135f, 150f })
        {
            c.Fill(Sdf.Circle(x, 32f, 4f), Palette.headlight);
        }
        Parts.Wheel(c, rx, wy, wr, lugs: true, rimFraction: 0.46f);
        Parts.Wheel(c, fx, wy, wr, lugs: true, rimFraction: 0.46f);
    }

    /// The rocket racer: a pointed dart with a bubble canopy, tail fins and a flame from the nozzle.
    public static void Rocket(Canvas c)
    {
        const float wy = 176f, wr = 22f, rx = 106f, fx = 206f;
        var flame = Sdf.Poly(20f, 136f, 36f, 120f, 66f, 118f, 66f, 154f, 36f, 152f).Grow(4f);
        // The gradient runs along x from the red tail at 20 to yellow at 66, so the flame looks
        // hottest next to the nozzle.
        c.Fill(flame, Gradient.Linear(20f, 0f, 66f, 0f, new GradientStop(0f, Palette.flameRed), new GradientStop(0.5f, Palette.flameOrange), new GradientStop(1f, Palette.flameYellow)));
        c.Fill(Sdf.Poly(36f, 136f, 48f, 127f, 66f, 126f, 66f, 146f, 48f, 145f).Grow(2f), Palette.flameYellow.Lighter(0.5f));
        // The nozzle covers the flame's blunt end at x 66, and the fuselage painted later covers
        // the nozzle's right side.
        c.Fill(Sdf.Box(56f, 114f, 74f, 158f, 4f), Palette.trim);
        c.Fill(Sdf.Box(60f, 120f, 70f, 152f, 3f), Palette.trimLight);
        var fin = Sdf.Poly(70f, 120f, 60f, 56f, 78f, 56f, 118f, 118f).Grow(2f);
        var body = Sdf.Poly(70f, 114f, 150f, 112f, 240f, 158f, 232f, 172f, 76f, 172f, 68f, 150f).Grow(3f);
        Parts.Body(c, fin, Palette.paint, 100f, 70f);
        Parts.Body(c, body.Union(fin), 150f, 128f);
        c.Fill(Sdf.Poly(80f, 138f, 116f, 138f, 96f, 154f, 76f, 154f), Palette.trim);
        // The ellipse tops out at 116 - 22 = 94 and is cut at 118, the same two numbers passed to
        // Parts.Glass.
        var canopy = new Ellipse(152f, 116f, 34f, 22f).Intersect(Sdf.Above(118f));
        Parts.Glass(c, canopy, 94f, 118f);
        c.Fill(Sdf.Line(90f, 146f, 230f, 162f, 4f), Palette.taillight);
        c.Fill(Sdf.Poly(216f, 148f, 234f, 156f, 224f, 160f), Palette.headlight);
        // The wells take the fuselage alone, without the fin.
        Parts.WheelWell(c, body, rx, wy, wr + 5f);
        Parts.WheelWell(c, body, fx, wy, wr + 5f);
        Parts.Wheel(c, rx, wy, wr);
        Parts.Wheel(c, fx, wy, wr);
    }
}
