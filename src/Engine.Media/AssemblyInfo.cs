[assembly: System.Runtime.CompilerServices.InternalsVisibleTo("Engine.Media.Tests")]
[assembly: System.Runtime.CompilerServices.InternalsVisibleTo("Bench")]
