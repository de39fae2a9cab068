namespace Vorrel.MapTool;

/// The tournament's nations: the catalogue's (Chinese) name and the atlas's name of the same country.
public static class Nations
{
    public static readonly (string name, string atlas)[] all =
    [
        ("法国", "France"),
        ("德国", "Germany"),
        ("日本", "Japan"),
        ("巴西", "Brazil"),
        ("美国", "United States of America"),
        ("英国", "United Kingdom"),
        ("意大利", "Italy"),
        ("墨西哥", "Mexico"),
        ("澳大利亚", "Australia"),
        ("加拿大", "Canada"),
        ("埃及", "Egypt"),
        ("印度", "India"),
        ("中国", "China"),
        ("俄罗斯", "Russia"),
        ("阿根廷", "Argentina"),
        ("挪威", "Norway"),
    ];
}
