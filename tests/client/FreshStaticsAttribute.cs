using System.Reflection;
using Xunit.Sdk;
using Zarvikon.Core;

namespace Zarvikon.Game.Tests;

/// <summary>The order of the tests differs from run to run, so none may find what another has set.</summary>
[AttributeUsage(AttributeTargets.Assembly)]
internal sealed class FreshStaticsAttribute : BeforeAfterTestAttribute
{
    public override void Before(MethodInfo methodUnderTest) => EnglishData.Install();

    public override void After(MethodInfo methodUnderTest)
    {
        L.Language = default;
        ServerLink.RequiredOverride = null;
        GameStart.Reset();
    }
}
