namespace Tulvo.Game.Practice;

/// <summary>A task of a level that can be practised on its own; stored by name, so the order may change.</summary>
public enum PracticeTask { Investigation, Diagnosis, Management, Plan }
