namespace Ostravine.Simulation;

/// <summary>Loads the shared tables when the game scene opens.</summary>
public class GameInit : Component
{
    protected override void Awake() => Manage.GI().init();
}
