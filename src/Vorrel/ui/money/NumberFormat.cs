using System.Globalization;

namespace Vorrel.Utils;

/// The short number format of the money bar: three significant digits, cut rather than rounded,
/// with a magnitude suffix ("1.23K", "12.3M").
public static class NumberFormat
{
    private static readonly string[] m_suffixes = ["", "K", "M", "B", "T", "Qa", "Qi", "Sx", "Sp", "Oc", "No", "Dc", "Un", "Du"];

    public static string ConvertToEngineeringNotation(ulong value) => ConvertToEngineeringNotation(value, ApplicationManager.currentCulture);

    public static string ConvertToEngineeringNotation(ulong value, CultureInfo culture)
    {
        string digits = value.ToString(CultureInfo.InvariantCulture);
        int n = digits.Length;
        if (n <= 3)
        {
            return value.ToString(culture);
        }
        int lead = n % 3 == 0 ? 3 : n % 3;
        int decimals = Math.Min(3 - lead, 3);
        double number = ulong.Parse(digits.AsSpan(0, lead), CultureInfo.InvariantCulture);
        if (decimals > 0)
        {
            number += ulong.Parse(digits.AsSpan(lead, decimals), CultureInfo.InvariantCulture) / Math.Pow(10, decimals);
        }
        // Re-reading through a number drops trailing zeros and takes the culture's decimal mark.
        number = Math.Round(number, decimals);
        int index = (n - 1) / 3;
        string suffix = index < m_suffixes.Length ? m_suffixes[index] : m_suffixes[^1];
        return number.ToString(culture) + suffix;
    }
}
