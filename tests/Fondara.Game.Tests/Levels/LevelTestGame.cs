using Fondara.Engine;
using Fondara.Game.Levels;

namespace Fondara.Game.Tests.Levels;

/// <summary>A fresh game for a level test, and small level files written as text.</summary>
internal static class LevelTestGame
{
    internal static HeadlessHost Start() => new();

    internal static TargetEditorScriptable Catalogue => LevelContent.LoadTargetCatalogue();

    /// <summary>A level list file holding the given level objects (JSON text each).</summary>
    internal static string ListOf(params string[] levels) => "{ \"levels\": [" + string.Join(",", levels) + "] }";

    /// <summary>A small valid CollectItems level; <paramref name="cells"/> replaces its board rows.</summary>
    internal static string Level(int number, string? cells = null, string extra = "") =>
        $$"""
        { "levelNum": {{number}}, "limit": 20, "colorLimit": 4, "star1": 100, "star2": 200, "star3": 300,
          "target": "CollectItems", "counters": [ { "picture": "candy_0", "count": 5 } ]{{extra}},
          "fields": [ { "cells": [ {{cells ?? "\"o* o* o*\", \"o o o\", \"o o o\""}} ] } ] }
        """;

    internal static LevelFile Read(string json) => LevelFileReader.ReadText("test.json", json, Catalogue);
}
