namespace Fernmoor.Game.Progression;

/// <summary>The crocodile's game closes its extend panel once the shrine is fully grown.</summary>
public interface IExtendPanelHost
{
    void DisableExtendPanel();
}
