using System.Numerics;
using Vorrel.Engine;
using Vorrel.Engine.UI;

public sealed partial class NativeAdManger
{
    private const float NativeAdRatio = 1.7f;

#pragma warning disable IDE1006 // names of the design
    public static Vector2 nativeSize;
    public static Vector2 nativePos;
    private static Vector2 m_geometryScreen;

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
                int column = Math.Min(Screen.width, Screen.height * 9 / 16);
                int w = column / 10 * 9;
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

    /// Centred, its bottom `ratio` tenths of the screen height above the bottom (y from the top).
    public static Vector2 GetNativeAdPos(float ratio)
    {
        Vector2 size = NativeAdSize;
        int x = (int)((Screen.width - size.X) * 0.5f);
        int y = (int)(Screen.height - Screen.height / 10 * ratio - size.Y);
        return new Vector2(x, y);
    }

    /// [width, height, x, y] in screen pixels.
    public static int[] GetNativeAdPosAndSize()
    {
        Vector2 size = NativeAdSize;
        Vector2 pos = NativeAdPos;
        return [(int)size.X, (int)size.Y, (int)pos.X, (int)pos.Y];
    }

    /// A desktop window changes size: the cached geometry follows it.
    private static void RefreshForScreen()
    {
        var screen = new Vector2(Screen.width, Screen.height);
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
        ysPlane.sizeDelta = size / scale;
        ysPlane.anchoredPosition = new Vector2(pos.X / scale, -pos.Y / scale);
    }
}
