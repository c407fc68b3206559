using Engine.Core;

var app = new Application();
app.Step(1.0 / 60.0);
return 0;
