using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Kelvane.Engine.Analyzers;

/// <summary>Spares a [Wired] member its "= null!": a template sets it, and a test checks that every template does.</summary>
[DiagnosticAnalyzer(LanguageNames.CSharp, LanguageNames.VisualBasic)]
public sealed class WiredSuppressor : DiagnosticSuppressor
{
    private static readonly SuppressionDescriptor Uninitialized = new("KEL001", "CS8618", "A template sets it.");

    public override ImmutableArray<SuppressionDescriptor> SupportedSuppressions { get; } = ImmutableArray.Create(Uninitialized);

    public override void ReportSuppressions(SuppressionAnalysisContext context)
    {
        foreach (var diagnostic in context.ReportedDiagnostics)
        {
            // In a class with a constructor the warning points there, and the member is its additional location.
            if (diagnostic.AdditionalLocations.Append(diagnostic.Location).Any(location => IsWired(location, context)))
                context.ReportSuppression(Suppression.Create(Uninitialized, diagnostic));
        }
    }

    private static bool IsWired(Location location, SuppressionAnalysisContext context)
    {
        if (location.SourceTree is not { } tree)
            return false;

        var declaration = tree.GetRoot(context.CancellationToken).FindNode(location.SourceSpan);
        var member = context.GetSemanticModel(tree).GetDeclaredSymbol(declaration, context.CancellationToken);
        return member is not null && member.GetAttributes().Any(attribute => attribute.AttributeClass?.Name == "WiredAttribute");
    }
}
