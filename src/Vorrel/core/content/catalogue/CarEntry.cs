namespace Vorrel;

/// One car as written in the catalogue.
internal sealed class CarEntry : ItemEntry
{
    public int carPrice;
    public CarDatasEntry carDatas = new();
}
