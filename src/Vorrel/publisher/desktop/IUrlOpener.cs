namespace Vorrel.Publisher.Desktop;

/// Shows an address to the player (the system browser on the desktop).
public interface IUrlOpener
{
    void Open(Uri address);
}
