namespace Wildscope.Content;

/// <summary>One row of the species table: the stored number, its label, its set-up event and its selection text.</summary>
public sealed record AnimalRow(int Number, string Label, string SetupEvent, string SelectionText);
