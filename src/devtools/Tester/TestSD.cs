namespace Ostravine.DevTools;

/// <summary>The auto-play tester: finds the best answers to events, proposes actions and runs scripted lives.</summary>
public partial class TestSD : GIC
{
    private static MP_Data Character => SaveData.GI().m_oPlayer;
}
