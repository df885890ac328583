/*
 * Holds neither code nor state: the static class is empty.
 */
namespace Ostravine.Simulation;

internal static class Layer;
