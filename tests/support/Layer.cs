/*
 * Declares a static type without members, so nothing can instantiate or derive from it.
 */
namespace Ostravine.Testing;

internal static class Layer;
