/*
 * Declares a static class without members, so it holds no state.
 */
namespace Ostravine.Engine;

internal static class Layer;
