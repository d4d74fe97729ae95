/*
 * Cannot compile unless the tests can reference the Lantern engine.
 */
namespace Corvanthe.Tests;
public class SmokeTests { [Xunit.Fact] public void Builds() => Xunit.Assert.Equal("Lantern", Lantern.EngineInfo.Name); }
