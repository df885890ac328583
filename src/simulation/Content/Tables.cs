/*
 * Looks each content manager up anew on every read and stores nothing, so a switch of game leaves
 * no reference here to refresh.
 */
namespace Ostravine.Simulation;

/// <summary>Short names for the managers of the live content.</summary>
public static class Tables
{
    public static PropertyData Properties => GIC.G<PropertyData>();
    public static PD_Buff Talents => GIC.G<PD_Buff>();
    public static ExpData Realms => GIC.G<ExpData>();
    public static EventG Events => GIC.G<EventG>();
    /// <summary>
    /// Comes from the type's own accessor, not from GIC.G.
    /// </summary>
    public static JobTypeData Jobs => JobTypeData.GI();
    public static PracticeData Practice => GIC.G<PracticeData>();
    public static UpdateEventG Package => GIC.G<UpdateEventG>();
}
