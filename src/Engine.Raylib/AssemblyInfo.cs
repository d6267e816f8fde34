[assembly: System.Runtime.CompilerServices.InternalsVisibleTo("Engine.Raylib.Tests")]
[assembly: System.Runtime.CompilerServices.InternalsVisibleTo("Bench")]
