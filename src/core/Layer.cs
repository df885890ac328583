/*
 * Declares a static class without members, so it holds no state.
 */
namespace Ostravine.Core;

internal static class Layer;
