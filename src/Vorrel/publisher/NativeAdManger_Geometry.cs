using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.UI;

public sealed partial class NativeAdManger
{
    private const float NativeAdRatio = 1.7f;

#pragma warning disable IDE1006 // names of the design
    public static Vector2 nativeSize;
    public static Vector2 nativePos;
    private static Vector3 m_geometryScreen;

    /// Width nine tenths of the 9 : 16 column (the screen's width in portrait), height 0.56 of the width, in screen pixels.
    public static Vector2 NativeAdSize
    {
        get
        {
            RefreshForScreen();
            if (nativeSize == Vector2.Zero)
            {
                // Measured on the 9 : 16 column the screens are composed for: in a landscape window a
                // full-width panel would cover the whole height and hide the popup it sits in.
                int column = Column();
                int w = column / 10 * 9;
                if (SideRoom() is int room and > 0)
                {
                    // Beside the column in a wide window, as wide as the free side allows.
                    w = Math.Min(w, room);
                }
                nativeSize = new Vector2(w, (int)(w * 0.56f));
            }
            return nativeSize;
        }
    }

    public static Vector2 NativeAdPos
    {
        get
        {
            RefreshForScreen();
            if (nativePos == Vector2.Zero)
            {
                nativePos = GetNativeAdPos(NativeAdRatio);
            }
            return nativePos;
        }
    }
#pragma warning restore IDE1006

    public static Vector2 GetNativeAdSize() => NativeAdSize;

    /// Centred, its bottom `ratio` tenths of the height above the bottom (y from the top). In the column the
    /// tenths are of the 1920-unit reference height the popups are laid out in, so that the panel starts just
    /// above their strip of buttons at any window shape (and above the banner, where one stays up). In a wide
    /// window it stands at the right edge instead, clear of the 9 : 16 column, where it covers nothing of the
    /// popup it belongs to (in the column it would lie over the popup's gauge and buttons).
    public static Vector2 GetNativeAdPos(float ratio)
    {
        Vector2 size = NativeAdSize;
        if (SideRoom() > 0)
        {
            return new Vector2(Screen.width - SideMargin() - (int)size.X, (int)(Screen.height - Screen.height / 10 * ratio - size.Y));
        }
        float bottom = ReferenceHeight / 10f * ratio * UIScale() + bannerHeight;
        return new Vector2((int)((Screen.width - size.X) * 0.5f), (int)(Screen.height - bottom - size.Y));
    }

    /// Screen pixels from the bottom edge to the top of the native panel when it stands in the column, where a
    /// popup's card must end; 0 when it stands beside the column.
    public static float ColumnNativeAdTop() => SideRoom() > 0 ? 0f : Screen.height - NativeAdPos.Y;

    private const float ReferenceHeight = 1920f;

    /// Screen pixels per unit of the screens' canvases.
    private static float UIScale() => Canvas.ScaleFor(Screen.width, Screen.height, new Vector2(1080f, ReferenceHeight), 0.5f);

    /// Width of the 9 : 16 column the screens are composed for.
    private static int Column() => Math.Min(Screen.width, Screen.height * 9 / 16);

    /// Width a panel may take right of the column in a wide window: the free side less a quarter of the column
    /// (the end popups' rows of buttons reach past the column's edge) and a margin; 0 when that leaves less
    /// than four tenths of the column, too small to be read.
    private static int SideRoom()
    {
        int column = Column();
        int room = (Screen.width - column) / 2 - column / 4 - SideMargin();
        return room >= column * 2 / 5 ? room : 0;
    }

    private static int SideMargin() => Column() / 25;

    /// [width, height, x, y] in screen pixels.
    public static int[] GetNativeAdPosAndSize()
    {
        Vector2 size = NativeAdSize;
        Vector2 pos = NativeAdPos;
        return [(int)size.X, (int)size.Y, (int)pos.X, (int)pos.Y];
    }

    /// A desktop window changes size (or the banner comes or goes): the cached geometry follows it.
    private static void RefreshForScreen()
    {
        var screen = new Vector3(Screen.width, Screen.height, IsInstantiated() ? bannerHeight : 0f);
        if (screen != m_geometryScreen)
        {
            m_geometryScreen = screen;
            nativeSize = Vector2.Zero;
            nativePos = Vector2.Zero;
        }
    }

    /// Puts `ysPlane` on the native ad's rectangle (canvas units, from the top-left corner).
    private void PlaceNativeArea()
    {
        if (ysPlane == null)
        {
            return;
        }
        Canvas? canvas = ysPlane.GetComponentInParent<Canvas>();
        float scale = canvas != null && canvas.scaleFactor > 0f ? canvas.scaleFactor : 1f;
        Vector2 size = NativeAdSize;
        Vector2 pos = NativeAdPos;
        Vector2 wantedSize = size / scale;
        var wantedPos = new Vector2(pos.X / scale, -pos.Y / scale);
        if (ysPlane.sizeDelta != wantedSize || ysPlane.anchoredPosition != wantedPos)
        {
            ysPlane.sizeDelta = wantedSize;
            ysPlane.anchoredPosition = wantedPos;
        }
    }
}
