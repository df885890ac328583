/*
 * Declares one empty static class, which holds no state or behaviour.
 */
namespace Ostravine.Ads;

internal static class Layer;
