using Vorrel.Types;

namespace Vorrel;

/// One visual theme; every reference is a name that the content registry resolves.
public sealed class Enviro
{
    public EnviroType enviroType;
    public string backgroundGO = "";
    public string mudGO = "";
    public string waterMaterial = "";
    public string rockMaterial = "";
    public List<string> listTrees = [];
    public List<string> listMaterials = [];
    public string physicRockMaterial = "";
    public string psDust = "";
    public string waterfall2D = "";
    public string ambianceName = "";
}
