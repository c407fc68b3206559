/*
 * Holds no data, so two plain instances compare equal by value.
 */
namespace Tarvel.Core.Currencies.Misc;

public record FlyInModel;
